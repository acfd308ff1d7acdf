namespace Tavrin.Domain.Enums;

/// <summary>The player's grade, sent with the full name.</summary>
public enum Grade
{
    None = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
    E = 5,
    F = 6,
    G = 7,
    H = 8,
    I = 9,
    J = 10,
}
