/*
 * Adds up the momentary rate of each frame until half a second has gathered, then shows their mean
 * with a class for its speed band and starts again from zero.
 */
namespace Tavrin.Presentation.Startup;

/// <summary>The console's readout of the frame rate, averaged over half a second.</summary>
public sealed partial class FPSCounter : Component
{
    private const double IntervalSeconds = 0.5;

    private double _seconds;
    private double _rates;
    private int _frames;

    public FPSCounter() => InitializeComponent();

    protected override void OnFrame()
    {
        FrameLoop.Current.KeepAwake();
        // A frame without elapsed time is skipped, as its rate would be infinite.
        if (FrameLoop.Current.DeltaTime is > 0 and var delta)
        {
            (_seconds, _rates, _frames) = (_seconds + delta, _rates + (1 / delta), _frames + 1);
        }

        if (_seconds >= IntervalSeconds)
        {
            // The mean of rates, not frames over time: frames of 10 and 40 ms give (100 + 25) / 2
            // = 62.5, not 40.
            var rate = _rates / _frames;
            rateText.Text = "{0:f1} FPS".With(rate);
            rateText.Classes.Set("smooth", rate >= 30);
            rateText.Classes.Set("slow", rate is > 10 and < 30);
            rateText.Classes.Set("crawling", rate <= 10);
            (_seconds, _rates, _frames) = (0, 0, 0);
        }
    }
}
