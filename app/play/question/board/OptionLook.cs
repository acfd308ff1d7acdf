namespace Tavrin.MiniGames;

/// <summary>What an option shows about itself.</summary>
public enum OptionLook
{
    Default,

    /// <summary>Picked, and waiting for the server's verdict.</summary>
    Pending,
    Correct,

    /// <summary>Picked, and judged wrong.</summary>
    False,

    /// <summary>Taken away by the two-wrong-choices hint before any pick.</summary>
    Removed,

    /// <summary>Not picked by a player whose time ran out.</summary>
    Missed,
}
