/*
 * Fills one row of the history list from a finished game and keeps its age current. Set writes the
 * score, the outcome and the end time once. After that OnFrame redraws the elapsed time alone,
 * whenever the server clock has passed _nextRedraw.
 */
using Avalonia.Automation;
using Tavrin.Core.Utils;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>A past group game: its score, how it went and how long ago.</summary>
public sealed partial class GroupGameHistoryItemView : Component, IItemView
{
    private Action? _onClick;
    private DateTime _endTime;
    private DateTime _nextRedraw;

    public GroupGameHistoryItemView()
    {
        InitializeComponent();
        button.Clicked += () => _onClick?.Invoke();
    }

    public void Set(GroupGameHistoryServiceOutput game)
    {
        totalStatus.Set(game.currentGroup, game.opponentGroup);
        AutomationProperties.SetName(button, game.opponentGroup.displayName);
        var lead = game.currentGroup.totalPoints - game.opponentGroup.totalPoints;
        // The lead is seen from the player's own group: 12 points against 9 give 3, a win, and 9
        // against 12 give -3, a loss.
        resultText.Text = lead switch
        {
            > 0 => Strings.GroupGameWon,
            0 => Strings.GroupGameTied,
            < 0 => Strings.GroupGameLost,
        };
        // Both classes are written on each call, so a tie, with a lead of 0, clears whatever an
        // earlier game had set.
        result.Classes.Set("won", lead > 0);
        result.Classes.Set("lost", lead < 0);
        _endTime = game.endDate;
        ShowElapsedTime();
    }

    public void RegisterOnClick(Action onClick) => _onClick = onClick;

    protected override void OnFrame()
    {
        if (ServerTime.now >= _nextRedraw)
        {
            ShowElapsedTime();
        }
    }

    private void ShowElapsedTime()
    {
        endTimeText.Text = DateTimeUtils.ToPersianElapsedTimeString(_endTime, ServerTime.now);
        _nextRedraw = ServerTime.now.AddSeconds(1);
    }
}
