using Tavrin.Core.Securtiy;

namespace Tavrin.LocalServer;

/// <summary>How a local server is set up.</summary>
public sealed record LocalServerOptions
{
    public required string DataFolder { get; init; }

    /// <summary>Where to listen, separated by ";". Without it: loopback, on the port that the data folder remembers.</summary>
    public string? Urls { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the world and the bots repeatable. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>The cipher of the device id, which must equal the client's.</summary>
    public CryptographySettings Cryptography { get; init; } = new();

    /// <summary>The server sends no text messages or mail, so this code of five characters is the one for every login.</summary>
    public string VerificationCode { get; init; } = "12345";

    /// <summary>The mobile number of the one seeded account that a person can log in to.</summary>
    public string SeededMobile { get; init; } = "09120000000";

    public string MinVersion { get; init; } = "1.0.0";

    public string TargetVersion { get; init; } = "1.0.0";

    /// <summary>How often connected games are told the time.</summary>
    public TimeSpan ClockPushInterval { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>Hears of the server's own faults.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;
}
