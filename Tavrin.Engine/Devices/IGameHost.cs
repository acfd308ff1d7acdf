namespace Tavrin.Engine;

/// <summary>Whatever runs the game: the window, or a test.</summary>
public interface IGameHost
{
    /// <summary>Ends the app once the current frame is over.</summary>
    void Quit();
}
