using System.Runtime.InteropServices;
using Avalonia.Media;
using Avalonia.Rendering.Composition;
using Tavrin.Engine;

namespace Tavrin.Benchmarks.Inside;

/// <summary>
/// Times frames as processor time: all that the main thread did since the frame before (input, logic, layout, recording), plus
/// the render thread's whole pass up to handing the picture to the display. It draws nothing itself.
/// </summary>
internal sealed class FrameMeter : CompositionCustomVisualHandler
{
    private const int ThisThreadsClock = 3;

    private readonly List<double> _frames = new(capacity: 10_000);
    private double _mainTime;
    private double _mainTimeAtPass;
    private double _mainShare;
    private double? _renderTimeAtPass;
    private volatile bool _isOver;

    /// <summary>The milliseconds of each frame that passes while something is played.</summary>
    public static async Task<List<double>> Measure(Visual window, Func<Task> play)
    {
        var meter = new FrameMeter();
        meter._mainTime = meter._mainTimeAtPass = ThreadMilliseconds();
        FrameLoop.Current.LayoutPass += meter.NoteMainTime;
        var visual = ElementComposition.GetElementVisual(window)!.Compositor.CreateCustomVisual(meter);
        ElementComposition.SetElementChildVisual(window, visual);
        visual.SendHandlerMessage(meter);

        await play();

        FrameLoop.Current.LayoutPass -= meter.NoteMainTime;
        meter._isOver = true;
        lock (meter._frames)
        {
            return [.. meter._frames];
        }
    }

    public override void OnMessage(object message) => RegisterForNextAnimationFrameUpdate();

    public override void OnRender(ImmediateDrawingContext drawingContext)
    {
    }

    // On the render thread, at the same early point of each pass.
    public override void OnAnimationFrameUpdate()
    {
        if (_isOver)
        {
            return;
        }

        var (renderTime, mainTime) = (ThreadMilliseconds(), Volatile.Read(ref _mainTime));
        if (_renderTimeAtPass is { } before)
        {
            lock (_frames)
            {
                _frames.Add(_mainShare + renderTime - before);
            }
        }

        (_mainShare, _mainTimeAtPass, _renderTimeAtPass) = (mainTime - _mainTimeAtPass, mainTime, renderTime);
        RegisterForNextAnimationFrameUpdate();
    }

    private static double ThreadMilliseconds()
    {
        ReadClock(ThisThreadsClock, out var time);
        return (time.Seconds * 1e3) + (time.Nanoseconds / 1e6);
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern void ReadClock(int clock, out ClockReading time);

    private void NoteMainTime() => Volatile.Write(ref _mainTime, ThreadMilliseconds());

    private readonly record struct ClockReading(long Seconds, long Nanoseconds);
}
