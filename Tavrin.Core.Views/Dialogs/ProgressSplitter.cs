namespace Tavrin.Core.Dialogs;

/// <summary>Divides one bar into consecutive segments, each advanced in steps or set by hand.</summary>
public sealed class ProgressSplitter(params ProgressSplitter.ProgressSegment[] segments)
{
    /// <summary>Receives the amount of the whole bar, from 0 to 1.</summary>
    public Action<double>? onProgress { get; set; }

    public ProgressSegment[] segments { get; } = segments;

    public void NextStep(int segmentIndex)
    {
        segments[segmentIndex].NextStep();
        Report(segmentIndex, segments[segmentIndex].CalculateProgress());
    }

    /// <summary>Reports a place within a segment, which also counts as one of its steps.</summary>
    public void SetProgressManually(int segmentIndex, double normalizedPercent)
    {
        segments[segmentIndex].NextStep();
        Report(segmentIndex, Math.Clamp(normalizedPercent, 0, 1));
    }

    public double CalculateStartPercent(int segmentIndex) => segmentIndex == 0 ? 0 : segments[segmentIndex - 1].endPercent;

    private void Report(int segmentIndex, double progress) =>
        onProgress?.Invoke(double.Lerp(CalculateStartPercent(segmentIndex), segments[segmentIndex].endPercent, progress));

    /// <summary>The stretch of the bar from the end of the segment before it up to <paramref name="endPercent"/>, a fraction.</summary>
    public sealed class ProgressSegment(double endPercent, int steps)
    {
        public double endPercent { get; } = endPercent;

        public int steps { get; } = steps > 0 ? steps : throw new ArgumentOutOfRangeException(nameof(steps), "A segment needs a step.");

        public int currentStep { get; private set; }

        public void NextStep() => currentStep = Math.Min(currentStep + 1, steps);

        public double CalculateProgress() => (double)currentStep / steps;

        public void Reset() => currentStep = 0;
    }
}
