namespace Tavrin.WebApi.Models.Startup;

/// <summary>The version gate and the server's clock, asked for first at every start.</summary>
public sealed class StartupDataApiOutput
{
    /// <summary>The lowest app version that the server still accepts.</summary>
    public string? minVersion { get; set; }

    public DateTime serverTime { get; set; }

    /// <summary>The newest app version.</summary>
    public string? targetVersion { get; set; }

    public string? updateLink { get; set; }

    public string? updateMessage { get; set; }
}
