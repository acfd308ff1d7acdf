/*
 * Shows two groups facing each other, with or without points, and optionally a countdown to the
 * end of the game. EnableTimer fixes the end and the length, and OnFrame then recomputes the time
 * left until DisableTimer clears the end. The text is rewritten when the whole minute changes, not
 * on every frame.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>The versus header of a group game: the player's group on the left, its opponent on the right, and the time left.</summary>
public sealed partial class GroupGameTotalStatus : Component
{
    private Action? _onClick;
    private DateTime? _endDate;
    private TimeSpan _duration;
    /// <summary>
    /// The minute count last written to the text. It starts as null, so the first reading is always
    /// drawn.
    /// </summary>
    private long? _minutesShown;

    public GroupGameTotalStatus()
    {
        InitializeComponent();
        button.Clicked += () => _onClick?.Invoke();
    }

    public void Set(GroupModel current, GroupModel opponent)
    {
        currentGroup.Set(current.badgeId, current.displayName, current.totalPoints);
        opponentGroup.Set(opponent.badgeId, opponent.displayName, opponent.totalPoints);
    }

    public void SetWithoutPoints(GroupModel current, GroupModel opponent)
    {
        currentGroup.Set(current.badgeId, current.displayName);
        opponentGroup.Set(opponent.badgeId, opponent.displayName);
    }

    public void EnableTimer(DateTime startDate, int durationHours)
    {
        _endDate = startDate.AddHoursWithin(durationHours);
        _duration = TimeSpan.FromHours(Math.Max(0, durationHours));
        timerContainer.IsVisible = true;
        ShowTimeLeft();
    }

    public void DisableTimer()
    {
        // Without an end date the subtraction in ShowTimeLeft gives null, its condition fails, and
        // the frames that follow change nothing.
        _endDate = null;
        timerContainer.IsVisible = false;
    }

    public void SetOnClickListener(Action listener)
    {
        _onClick = listener;
        button.IsVisible = true;
    }

    protected override void OnFrame() => ShowTimeLeft();

    private void ShowTimeLeft()
    {
        // Seconds are cut off, so 125 minutes and 40 seconds count as 125 and are shown as 2:05.
        if (_endDate - ServerTime.now is { } left && (long)left.Within(_duration).TotalMinutes is var minutes && minutes != _minutesShown)
        {
            _minutesShown = minutes;
            timerText.Text = Strings.RemainingTimePrefix + "{0}:{1:00}".With(minutes / 60, minutes % 60);
        }
    }
}
