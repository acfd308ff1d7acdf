namespace Tavrin.Domain.Games;

/// <summary>How a match stands for one of its players.</summary>
public sealed class GameResult
{
    /// <summary>Why the losing side lost, so a won match has one too.</summary>
    public ResultLostCause? lostCause { get; set; }

    public ResultState state { get; set; }
}
