using Tavrin.Engine;

namespace Tavrin.Services.Infrastructure;

/// <summary>The device's clock, corrected to read as the server's. Every date that comes from or goes to the server uses it.</summary>
public static class ServerTime
{
    private static readonly DateTime Latest = DateTime.MaxValue.AddDays(-365);

    private static long differenceTicks;

    /// <summary>
    /// Held within the calendar for a server that said a time at its very start or end, and a year short of its end, so that a
    /// date a period ahead of it can still be written.
    /// </summary>
    public static DateTime now
    {
        get
        {
            var device = DeviceClock.Now;
            var ticks = Int128.Clamp((Int128)device.Ticks + differenceTicks, DateTime.MinValue.Ticks, Latest.Ticks);
            return new DateTime((long)ticks, device.Kind);
        }

        set => differenceTicks = value.Ticks - DeviceClock.Now.Ticks;
    }
}
