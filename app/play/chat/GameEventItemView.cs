using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Play;

/// <summary>A message of the match chat. The player's own have the style class "own".</summary>
public abstract class GameEventItemView : Component, IItemView
{
    public long userId { get; private set; }

    /// <summary>Shows how long ago a date was, or nothing without one.</summary>
    protected static void SetCreatedDate(DateTime? createdDate, TextBlock dateText)
    {
        dateText.IsVisible = createdDate is not null;
        dateText.Text = createdDate is { } date ? DateTimeUtils.ToPersianElapsedTimeString(date, ServerTime.now) : null;
    }

    protected void Set(long userId) => this.userId = userId;
}
