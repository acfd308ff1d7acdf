namespace Tavrin.Presentation.Startup;

/// <summary>The game's emblem and name. It stands in the same place in the start-up and account scenes, so it never jumps.</summary>
public sealed partial class GameTitle : Component
{
    public GameTitle() => InitializeComponent();
}
