namespace Tavrin.Services.Models.Account;

/// <summary>The player's referral links: one per app store and a direct download.</summary>
public sealed class InviteCodeServiceOutput
{
    public string? myketLink { get; set; }

    public string? cafebazaarLink { get; set; }

    public string? directLink { get; set; }
}
