namespace Tavrin.Domain.Enums;

/// <summary>The position of a question within a turn.</summary>
public enum TurnAnswerIndex
{
    One = 0,
    Two = 1,
    Three = 2,
}
