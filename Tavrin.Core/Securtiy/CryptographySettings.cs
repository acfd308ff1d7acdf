namespace Tavrin.Core.Securtiy;

/// <summary>The cipher's provisioned values, which must equal the server's. The defaults suit the local server.</summary>
public sealed class CryptographySettings
{
    /// <summary>16 ASCII letters and digits.</summary>
    public string Salt { get; init; } = "t4vR1nL0calSa1t7";

    /// <summary>16 ASCII letters and digits: the initialisation vector.</summary>
    public string Vector { get; init; } = "t4vR1nL0calVec29";

    /// <summary>8 ASCII letters, tried when decryption with the caller's password fails.</summary>
    public string FallbackPassword { get; init; } = "TavrinFb";

    /// <summary>9 characters, with which the device identifier is encrypted for registering and logging in.</summary>
    public string DeviceIdPassword { get; init; } = "TavrinDev";
}
