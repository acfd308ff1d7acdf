namespace Tavrin.Engine;

/// <summary>The device's wall clock, read from the time provider that the frame loop was given.</summary>
public static class DeviceClock
{
    public static TimeProvider Provider { get; internal set; } = TimeProvider.System;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;
}
