namespace Tavrin.Services.Models.Startup;

/// <summary>The version gate and the server's clock.</summary>
public sealed class StartupDataServiceOutput
{
    /// <summary>An older app must be updated.</summary>
    public string? minVersion { get; set; }

    public DateTime serverTime { get; set; }

    /// <summary>An older app is offered the update.</summary>
    public string? targetVersion { get; set; }

    public string? updateLink { get; set; }

    public string? updateMessage { get; set; }
}
