using Tavrin.Domain;

namespace Tavrin.Services;

/// <summary>Holds the one stored token record and is its only writer.</summary>
public interface IUserTokenService
{
    /// <summary>The live record. Assigning it stores nothing.</summary>
    OAuthTokens tokens { get; set; }

    /// <summary>Forgets the access token and keeps the refresh token.</summary>
    void InvalidateAccessToken();

    void Set(string? accessToken, string? refreshToken, DateTime currentTime, int expireDuration);
}
