namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>A match that waits for the opponent, with the time since the last move.</summary>
public class CompetitorUserTurnGameView : GameView
{
    protected override void UpdateView()
    {
        base.UpdateView();
        elapsedTimeText.Text = ((CompetitorUserTurnGameModel)model).elapsedTime;
        elapsedTimeText.IsVisible = !string.IsNullOrWhiteSpace(elapsedTimeText.Text);
    }
}
