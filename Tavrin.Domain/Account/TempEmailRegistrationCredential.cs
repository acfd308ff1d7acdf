namespace Tavrin.Domain.Account;

/// <summary>An e-mail address that waits for its verification code.</summary>
public sealed class TempEmailRegistrationCredential : Entity, ITemporaryCredential
{
    public string? email { get; set; }

    public DateTime modifiedTime { get; set; }
}
