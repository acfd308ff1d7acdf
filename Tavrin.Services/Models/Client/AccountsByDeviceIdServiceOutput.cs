namespace Tavrin.Services.Models.Client;

/// <summary>A guest account that was made earlier on this device.</summary>
public sealed class AccountsByDeviceIdServiceOutput
{
    public string? avatarPartIds { get; set; }

    public string? displayName { get; set; }

    public int level { get; set; }

    public int score { get; set; }

    public long userId { get; set; }
}
