/*
 * Answers without a messaging service: the check gives false, and GetToken's task fails when
 * awaited, not when called.
 */
using Tavrin.Engine;

namespace Tavrin.Desktop.Devices;

/// <summary>A desktop has no push-messaging service.</summary>
public sealed class NoPushMessaging : IPushMessaging
{
    public Task<bool> CheckAndFixDependencies() => Task.FromResult(false);

    public Task<string> GetToken() => Task.FromException<string>(new PlatformNotSupportedException("This device has no push messaging."));
}
