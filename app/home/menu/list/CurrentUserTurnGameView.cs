using System.Globalization;
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>A match that waits for the player, with the time left to play the turn.</summary>
public sealed class CurrentUserTurnGameView : GameView
{
    /// <summary>How long a player has for a turn before the match is lost on time; the coin rules tell the same figure.</summary>
    public static readonly TimeSpan TurnDuration = TimeSpan.FromHours(8);

    public CurrentUserTurnGameView() => remainingTimeBadge.IsVisible = true;

    protected override void UpdateView()
    {
        base.UpdateView();
        remainingTimeText.Text = TurnDuration - (ServerTime.now - ((CurrentUserTurnGameModel)model).turnStartedDate) is { } left
            ? left.Within(TurnDuration).ToString(@"h\:mm", CultureInfo.InvariantCulture)
            : Strings.MessageBoxErrorTitle;
    }
}
