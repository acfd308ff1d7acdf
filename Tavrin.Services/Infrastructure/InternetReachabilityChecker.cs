using Tavrin.Engine;

namespace Tavrin.Services.Infrastructure;

/// <summary>Asked before a request: is there no network at all?</summary>
public sealed class InternetReachabilityChecker(IDevice device)
{
    public bool IsNotReachable() => !device.IsNetworkReachable;
}
