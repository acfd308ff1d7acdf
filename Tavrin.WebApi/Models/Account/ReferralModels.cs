namespace Tavrin.WebApi.Models.Account;

/// <summary>The inviter's referral code.</summary>
public sealed class CodeApiInput
{
    public string? code { get; set; }
}

/// <summary>The player's referral links: one per app store and a direct download.</summary>
public sealed class InviteCodeApiOutput
{
    public string? myketLink { get; set; }

    public string? cafebazaarLink { get; set; }

    public string? directLink { get; set; }
}
