using Newtonsoft.Json;

namespace Tavrin.WebApi.Models.Startup;

/// <summary>The version gate and the server's clock, asked for first at every start. Without them it is unreadable.</summary>
public sealed class StartupDataApiOutput
{
    /// <summary>The lowest app version that the server still accepts.</summary>
    [JsonRequired]
    public string? minVersion { get; set; }

    [JsonRequired]
    public DateTime serverTime { get; set; }

    /// <summary>The newest app version.</summary>
    [JsonRequired]
    public string? targetVersion { get; set; }

    public string? updateLink { get; set; }

    public string? updateMessage { get; set; }
}
