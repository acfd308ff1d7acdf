namespace Tavrin.Benchmarks;

/// <summary>The values that several runs gave for each figure.</summary>
internal sealed class Readings
{
    private readonly Dictionary<Figure, List<double>> _values = [];

    /// <summary>The median.</summary>
    public double this[Figure figure] => Percentile(_values[figure], 50);

    public static double Percentile(IReadOnlyCollection<double> values, double percent) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count * percent / 100) - 1);

    /// <summary>Hands a scenario's value to the process that started it.</summary>
    public static void Send(Figure figure, double value) => Console.WriteLine($"{figure} {value}");

    public void Receive(string line) => Add(Enum.Parse<Figure>(line.Split(' ')[0]), double.Parse(line.Split(' ')[1]));

    public void Add(Figure figure, double value)
    {
        _values.TryAdd(figure, []);
        _values[figure].Add(value);
    }
}

/// <summary>What is measured: times in milliseconds, memory in megabytes, load in percent of a core, places in pixels.</summary>
internal enum Figure
{
    MainButtonX,
    MainButtonY,
    BareFirstFrame,
    BareMemory,
    FirstFrame,
    UsableHome,
    Memory,
    IdleLoad,
    QuestionFrame,
    RankingFrame,
    ChatFrame,
    LongLineChatFrame,
    ClickToColour,
    HeapAfterFirst,
    HeapAfterLast,
    HeapAfterClearing,
    ServerStartNew,
    ServerStart,
    ServerAnswer,
    ServerIdleLoad,
    ArrivalPeak,
    ArrivalRise,
    PlainPicturesPeak,
    PlainPicturesRise,
    InterlacedPicturesPeak,
    InterlacedPicturesRise,
    GifPicturesPeak,
    GifPicturesRise,
    WebpPicturesPeak,
    WebpPicturesRise,
}
