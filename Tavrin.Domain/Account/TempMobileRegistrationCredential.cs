namespace Tavrin.Domain.Account;

/// <summary>A mobile number that waits for its verification code.</summary>
public sealed class TempMobileRegistrationCredential : Entity, ITemporaryCredential
{
    public string? mobile { get; set; }

    public DateTime modifiedTime { get; set; }
}
