namespace Tavrin.MiniGames;

/// <summary>What an option shows about itself.</summary>
public enum OptionLook
{
    Default,

    /// <summary>Picked, and waiting for the server's verdict.</summary>
    Pending,
    Correct,
    False,
}
