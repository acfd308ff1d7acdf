namespace Tavrin.Domain.Client;

/// <summary>A login that waits for its verification code.</summary>
public sealed class TempLoginCredential : Entity, ITemporaryCredential
{
    public string? email { get; set; }

    public long loginId { get; set; }

    public DateTime modifiedTime { get; set; }
}
