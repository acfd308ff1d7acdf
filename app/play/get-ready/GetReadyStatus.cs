namespace Tavrin.Presentation.Play;

/// <summary>Whether the get-ready page is waiting for the player's tap.</summary>
public enum GetReadyStatus
{
    None = 0,
    Waiting = 1,
    Closing = 2,
}
