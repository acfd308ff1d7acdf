namespace Tavrin.Domain.Enums;

/// <summary>The review state of a question designed by a player.</summary>
public enum VerificationState
{
    Pending = 0,
    Accepted = 1,
    Rejected = 2,
}
