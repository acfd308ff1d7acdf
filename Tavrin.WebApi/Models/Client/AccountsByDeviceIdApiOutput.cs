namespace Tavrin.WebApi.Models.Client;

/// <summary>A guest account that was made on this device.</summary>
public sealed class AccountsByDeviceIdApiOutput
{
    public string? avatar { get; set; }

    public string? displayName { get; set; }

    public int level { get; set; }

    public int score { get; set; }

    public long userId { get; set; }
}
