/*
 * Shows a finished match in stages: the inherited update fills in the opponent, the points and the
 * elapsed time, the result then picks the texts, and the texts decide which parts are visible.
 */
using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>A match that is over, with its result. One decided by the clock says so in place of the points.</summary>
public sealed class FinishedGameView : CompetitorUserTurnGameView
{
    protected override void UpdateView()
    {
        base.UpdateView();
        var result = ((FinishedGameModel)model).gameResult;
        var isByTime = result.lostCause == ResultLostCause.TimesUp;
        (resultText.Text, causeText.Text) = result.state switch
        {
            ResultState.Won => (Strings.Won, isByTime ? Strings.CompetitorUserTimesUp : ""),
            ResultState.Lost => (Strings.Lost, isByTime ? Strings.CurrentUserTimesUp : ""),
            ResultState.Tied => (Strings.Tied, ""),
            _ => ("", ""),
        };
        resultBadge.IsVisible = resultText.Text != "";
        causeText.IsVisible = causeText.Text != "";
        // Points and cause exclude each other: a win on points shows the score, a win on time
        // shows the cause.
        pointsText.IsVisible = !causeText.IsVisible;
        foreach (var classes in new[] { resultBadge.Classes, causeText.Classes })
        {
            // Views are recycled, so every class is set or cleared each time; otherwise a row
            // could keep the class of the match it showed before.
            classes.Set("won", result.state == ResultState.Won);
            classes.Set("lost", result.state == ResultState.Lost);
            classes.Set("tied", result.state == ResultState.Tied);
        }
    }
}
