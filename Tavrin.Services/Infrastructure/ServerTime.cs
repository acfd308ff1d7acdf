using Tavrin.Engine;

namespace Tavrin.Services.Infrastructure;

/// <summary>The device's clock, corrected to read as the server's. Every date that comes from or goes to the server uses it.</summary>
public static class ServerTime
{
    private static long differenceTicks;

    public static DateTime now
    {
        get => DeviceClock.Now.AddTicks(differenceTicks);
        set => differenceTicks = value.Ticks - DeviceClock.Now.Ticks;
    }
}
