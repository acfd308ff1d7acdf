namespace Tavrin.Domain.Games;

/// <summary>How a match stands for one of its players.</summary>
public enum ResultState
{
    Playing = 0,
    Won = 1,
    Lost = 2,
    Tied = 3,
}
