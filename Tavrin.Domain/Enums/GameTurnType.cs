namespace Tavrin.Domain.Enums;

/// <summary>The side whose turn it is.</summary>
public enum GameTurnType
{
    FirstUser = 0,
    SecondUser = 1,
}
