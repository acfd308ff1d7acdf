using Tavrin.Engine;

namespace Tavrin.Services.Infrastructure;

/// <summary>What this build says about itself.</summary>
public sealed class AppSettings(IDevice device, MarketModule marketModule)
{
    public const string DefaultChannelAddress = "https://tavrin.example/channel";

    public MarketModule marketModule { get; } = marketModule;

    /// <summary>The game's channel on a messenger.</summary>
    public string channelAddress { get; init; } = DefaultChannelAddress;

    public string version => device.AppVersion;
}

/// <summary>The app store that the build is made for.</summary>
public sealed class MarketModule
{
    public int id { get; set; }

    public bool isDefined { get; set; }

    public string name { get; set; } = "";

    public int GetId() => id;

    public string GetName() => name;

    public bool IsDefined() => isDefined;
}
