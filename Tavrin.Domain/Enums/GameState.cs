namespace Tavrin.Domain.Enums;

/// <summary>How far a match has come.</summary>
public enum GameState
{
    Playing = 0,
    FirstPlayerTimeIsUp = 1,
    SecondPlayerTimeIsUp = 2,
    Finished = 3,
}
