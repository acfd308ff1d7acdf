namespace Tavrin.Domain.Games;

/// <summary>Why the losing side lost.</summary>
public enum ResultLostCause
{
    TimesUp = 0,
    LessPoints = 1,
}
