namespace Tavrin.WebApi.Models.Client;

/// <summary>Trades the refresh token for a new pair.</summary>
public sealed class RefreshTokensApiInput
{
    public int platform { get; set; }

    public string? platformVersion { get; set; }

    public string? refreshToken { get; set; }
}

/// <summary>The renewed tokens.</summary>
public sealed class RefreshTokensApiOutput
{
    public string? accessToken { get; set; }

    /// <summary>The life of the access token, in seconds from the answer.</summary>
    public int expire { get; set; }

    public string? refreshToken { get; set; }
}
