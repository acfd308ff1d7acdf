namespace Tavrin.Services.Models.Client;

/// <summary>The login that now waits for its code.</summary>
public sealed class RequestLoginVerificationCodeServiceOutput
{
    public long loginId { get; set; }
}
