using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
using System.Runtime.InteropServices;
using Avalonia.Media;

namespace Tavrin.Benchmarks;

/// <summary>The virtual display as a player has it: the pixels that have really reached the screen, and the mouse.</summary>
internal sealed class Desk : IDisposable
{
    public const int Width = 450;
    public const int Height = 850;

    /// <summary>Names the folder in which the display keeps its screen as a file.</summary>
    public const string FolderVariable = "TAVRIN_BENCH_SCREEN";

    private const uint LeftButton = 1;
    private const uint WheelUp = 4;
    private const uint WheelDown = 5;

    private readonly MemoryMappedViewAccessor _screen;
    private readonly long _firstPixel;
    private readonly nint _connection;

    public Desk(string display, string folder)
    {
        _connection = XOpenDisplay(display);
        using var file = File.Open(Path.Combine(folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var map = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, true);
        _screen = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);

        // A header that starts with its own length and counts the colour table's entries, then that table, then the pixels.
        _firstPixel = HeaderField(0) + (12 * HeaderField(19));

        int HeaderField(int index) => BinaryPrimitives.ReverseEndianness(_screen.ReadInt32(4 * index));
    }

    public Color this[PixelPoint point] => Color.FromUInt32(0xFF000000 | _screen.ReadUInt32(_firstPixel + (4 * ((point.Y * Width) + point.X))));

    /// <summary>Blocks until something holds, looking about once a millisecond.</summary>
    public static void Await(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(1))
            {
                throw new TimeoutException($"Waited in vain for {what}.");
            }
        }
    }

    public void MoveTo(PixelPoint point)
    {
        XTestFakeMotionEvent(_connection, 0, point.X, point.Y, 0);
        XFlush(_connection);
    }

    public void Click() => Push(LeftButton);

    public void TurnWheel(bool down) => Push(down ? WheelDown : WheelUp);

    public void Dispose()
    {
        XCloseDisplay(_connection);
        _screen.Dispose();
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint connection);

    [DllImport("libX11.so.6")]
    private static extern void XFlush(nint connection);

    [DllImport("libXtst.so.6")]
    private static extern void XTestFakeMotionEvent(nint connection, int screen, int x, int y, nuint delay);

    [DllImport("libXtst.so.6")]
    private static extern void XTestFakeButtonEvent(nint connection, uint button, bool isDown, nuint delay);

    private void Push(uint button)
    {
        XTestFakeButtonEvent(_connection, button, true, 0);
        XTestFakeButtonEvent(_connection, button, false, 0);
        XFlush(_connection);
    }
}
