namespace Tavrin.App.Tests.Driver;

/// <summary>How an answer fails to tell the game what the server did.</summary>
public enum Breakage
{
    /// <summary>It comes after the game's time-out.</summary>
    TooLate,

    /// <summary>The connection breaks before it arrives.</summary>
    Lost,

    /// <summary>A page of a proxy in its place, with status 200.</summary>
    Html,

    /// <summary>A proxy's error status.</summary>
    ErrorStatus,

    /// <summary>Longer than any answer may be.</summary>
    OverLimit,

    /// <summary>A success without the model it should carry.</summary>
    NoModel,
}
