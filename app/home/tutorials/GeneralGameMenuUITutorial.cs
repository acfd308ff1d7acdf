/*
 * Feeds the counter-then-button tutorial with the coins counter and the display-name button;
 * TutorialDirector sets both controls before it runs the tutorial, and OnTargetButtonClick
 * completes it.
 */
using Tavrin.Core.Tutorials;

namespace Tavrin.Presentation.Home;

/// <summary>Explains the coin count, then points at the player's name.</summary>
public sealed class GeneralGameMenuUITutorial : CounterThenButtonTutorial
{
    public Control? coinsHeaderButton { get; set; }

    public GameButton? changeDisplayNameButton { get; set; }

    public TutorialTextbox coinsHeaderTextbox => CounterTextbox;

    public TutorialTextbox changeDisplayNameTextbox => ButtonTextbox;

    protected override (Control? Counter, GameButton? Button) Targets => (coinsHeaderButton, changeDisplayNameButton);

    public void OnTargetButtonClick(GameButton button) => Complete();
}
