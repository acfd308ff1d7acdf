namespace Tavrin.WebApi.Models.Account;

/// <summary>Asks for a guest account for this device.</summary>
public sealed class CreateApiInput
{
    public string? encryptedDeviceId { get; set; }
}

/// <summary>The guest account that was created.</summary>
public sealed class CreateApiOutput
{
    public long userId { get; set; }
}

/// <summary>The e-mail address to register.</summary>
public sealed class EmailApiInput
{
    public string? email { get; set; }
}

/// <summary>The mobile number to register.</summary>
public sealed class MobileApiInput
{
    public string? mobile { get; set; }
}

/// <summary>The code that was sent to the address or number being registered.</summary>
public sealed class VerificationCode
{
    public string? code { get; set; }
}
