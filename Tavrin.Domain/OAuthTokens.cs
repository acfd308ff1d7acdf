namespace Tavrin.Domain;

/// <summary>The player's login.</summary>
public sealed class OAuthTokens : Entity
{
    public OAuthTokens()
    {
    }

    public OAuthTokens(string? accessToken, string? refreshToken, DateTime currentTime, long expireDuration) =>
        Set(accessToken, refreshToken, currentTime, expireDuration);

    /// <summary>Absent once the server has refused it.</summary>
    public string? accessToken { get; set; }

    public DateTime expireTime { get; set; }

    public string? refreshToken { get; set; }

    public void Set(string? accessToken, string? refreshToken, DateTime currentTime, long expireDuration)
    {
        this.accessToken = accessToken;
        this.refreshToken = refreshToken;
        expireTime = currentTime.AddSeconds(expireDuration);
    }

    /// <summary>Whether the access token has run out, or will within <paramref name="expireThreshold"/> seconds.</summary>
    public bool Expired(DateTime currentTime, int expireThreshold) => currentTime.AddSeconds(expireThreshold) >= expireTime;
}
