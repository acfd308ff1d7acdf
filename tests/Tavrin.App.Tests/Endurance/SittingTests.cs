namespace Tavrin.App.Tests.Endurance;

/// <summary>A sitting that fails must fail again from its seed, or the seed that it names replays nothing.</summary>
public sealed class SittingTests
{
    // A leader's group, under the heaviest of the fault rates: chat, pictures, donations and the bots' doings all play a part.
    private const int Seed = 210_001;
    private const int Actions = 150;

    [AvaloniaFact]
    public void ASittingPlaysAndFailsAlikeWhateverRanBeforeOrBesideIt()
    {
        var alone = Play(Seed);

        Play(Seed + 2);
        using var busy = new BusyPool();
        var afterAnother = Play(Seed);

        var parting = alone.Zip(afterAnother).Select((pair, line) => (pair, line)).FirstOrDefault(at => at.pair.First != at.pair.Second);
        Assert.True(
            alone.SequenceEqual(afterAnother),
            $"The seed played otherwise at line {parting.line}:\nalone: {parting.pair.First}\nafter: {parting.pair.Second}");
    }

    private static IReadOnlyList<string> Play(int seed)
    {
        using var sitting = new Sitting(seed, new HashSet<Type>());
        Assert.Null(sitting.Play(Actions));
        return sitting.Notes;
    }

    // Work that keeps every thread of the pool busy in short turns, so that what the game leaves to the pool runs late.
    private sealed class BusyPool : IDisposable
    {
        private readonly CancellationTokenSource _end = new();
        private readonly List<Task> _work;

        public BusyPool() => _work = [.. Enumerable.Range(0, Environment.ProcessorCount).Select(_ => Task.Run(Turns))];

        public void Dispose()
        {
            _end.Cancel();
            Task.WaitAll(_work);
            _end.Dispose();
        }

        private async Task Turns()
        {
            while (!_end.IsCancellationRequested)
            {
                var turn = System.Diagnostics.Stopwatch.StartNew();
                while (turn.Elapsed < TimeSpan.FromMilliseconds(2))
                {
                    Thread.SpinWait(100);
                }

                await Task.Yield();
            }
        }
    }
}
