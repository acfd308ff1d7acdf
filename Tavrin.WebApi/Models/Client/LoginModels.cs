namespace Tavrin.WebApi.Models.Client;

/// <summary>Logs in a guest account of this device.</summary>
public sealed class LoginByUserIdApiInput
{
    public string? encryptedDeviceId { get; set; }

    public int platform { get; set; }

    public string? platformVersion { get; set; }

    public long userId { get; set; }
}

/// <summary>The mobile number that a login code is sent to.</summary>
public sealed class RequestLoginCodeByEmailApiInput
{
    public string? mobile { get; set; }
}

/// <summary>The login that now waits for its code.</summary>
public sealed class RequestLoginVerificationCodeApiOutput
{
    public long loginId { get; set; }
}

/// <summary>Completes a waiting login with its code.</summary>
public sealed class LoginByVerificationCodeApiInput
{
    public string? code { get; set; }

    public string? encryptedDeviceId { get; set; }

    public long loginId { get; set; }

    public int platform { get; set; }

    public string? platformVersion { get; set; }
}

/// <summary>The tokens of a login.</summary>
public sealed class LoginApiOutput
{
    public string? accessToken { get; set; }

    /// <summary>The life of the access token, in seconds from the answer.</summary>
    public int expire { get; set; }

    public string? refreshToken { get; set; }
}
