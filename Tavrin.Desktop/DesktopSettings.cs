using Newtonsoft.Json;
using Tavrin.Core.Securtiy;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Desktop;

/// <summary>What settings.json in the data folder can set. The defaults suit the local server.</summary>
public sealed class DesktopSettings
{
    private const string FileName = "settings.json";

    // Every setting there is fits in a few hundred bytes.
    private const int MaxBytes = 64 * 1024;

    /// <summary>The game server; without one the local server is started.</summary>
    public string? HostAddress { get; set; }

    public string ApiVersion { get; set; } = "1";

    /// <summary>A public site, asked only to tell a dead server from a dead connection.</summary>
    public string? ProbeAddress { get; set; }

    /// <summary>The game's channel on a messenger, which the settings tab opens.</summary>
    public string ChannelAddress { get; set; } = AppSettings.DefaultChannelAddress;

    public MarketModule Market { get; set; } = new() { id = 1 };

    public CryptographySettings Cryptography { get; set; } = new();

    /// <summary>The code that the local server accepts at a mobile login.</summary>
    public string? LocalLoginCode { get; set; }

    public static DesktopSettings Load(DataFolder folder)
    {
        var path = folder.PathOf(FileName);
        if (!File.Exists(path))
        {
            return new DesktopSettings();
        }

        if (new FileInfo(path).Length > MaxBytes)
        {
            throw new LaunchException($"{path}: longer than the {MaxBytes} bytes that settings may take");
        }

        try
        {
            var strict = new JsonSerializerSettings
            {
                MissingMemberHandling = MissingMemberHandling.Error,
                NullValueHandling = NullValueHandling.Ignore,
            };
            var settings = JsonConvert.DeserializeObject<DesktopSettings>(File.ReadAllText(path), strict) ?? new DesktopSettings();

            // The cipher judges its own settings.
            _ = new CryptographyService(settings.Cryptography);
            return settings.HostAddress is null || WebAddress.TryParse(settings.HostAddress, out _)
                ? settings
                : throw new ArgumentException("hostAddress must be an http or https address.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"{path}: {exception.Message}");
        }
    }
}
