namespace Tavrin.Domain.Enums;

/// <summary>The outcome of checking the stored tokens at start-up.</summary>
public enum OAuthTokensValidationResult
{
    Valid = 0,
    LogingNeeded = 1,
    RefreshTokensNeeded = 2,
}
