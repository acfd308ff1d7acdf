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

    /// <summary>The code of every mobile login when the server is the game's own local one, which texts nothing; null otherwise.</summary>
    public string? localLoginCode { get; init; }
}
