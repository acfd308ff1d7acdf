namespace Tavrin.WebApi.Infrastructure;

/// <summary>Where the game server is.</summary>
public sealed class ServerSettings
{
    public required string apiVersion { get; set; }

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public required string hostAddress { get; set; }

    /// <summary>An outside site whose root answers with status 200, asked to tell a dead connection from a dead server.</summary>
    public string probeAddress { get; set; } = "https://example.com/";
}
