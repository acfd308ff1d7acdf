namespace Tavrin.Engine;

/// <summary>Whatever runs the game: the window, or a test.</summary>
public interface IGameHost
{
    /// <summary>Frames a second; 0 or less leaves the rate to the display.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Ends the app once the current frame is over.</summary>
    void Quit();
}
