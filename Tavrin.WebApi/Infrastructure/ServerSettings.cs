namespace Tavrin.WebApi.Infrastructure;

/// <summary>Where the game server is.</summary>
public sealed class ServerSettings
{
    public required string apiVersion { get; set; }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public required string hostAddress { get; set; }
}
