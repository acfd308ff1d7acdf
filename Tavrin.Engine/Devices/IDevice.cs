namespace Tavrin.Engine;

/// <summary>What the game can know about the machine and its own build.</summary>
public interface IDevice
{
    /// <summary>Random, URL-safe and stable for one data folder.</summary>
    string UniqueId { get; }

    string Model { get; }

    string OperatingSystem { get; }

    /// <summary>Three integers joined by dots.</summary>
    string AppVersion { get; }

    /// <summary>Whether there is any network to try. It says nothing about the server.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>Whether the game runs under a developer's debugger, where requests do not time out.</summary>
    bool IsEditor { get; }
}
