using System.Globalization;
using Tavrin.Benchmarks.Inside;
using Tavrin.Benchmarks.Outside;

namespace Tavrin.Benchmarks;

/// <summary>Measures the game and prints the figures; bench.sh builds and starts it. It starts itself again for each scenario.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        if (args is [Bench.ScenarioOption, var scenario, var dataFolder])
        {
            HostedGame.Play(dataFolder, Scenarios.Named(scenario));
            return 0;
        }

        if (args is not [var programs, .. var parts] || parts.Except(Bench.Parts).Any())
        {
            Console.Error.WriteLine($"Usage: ./bench.sh [{string.Join("] [", Bench.Parts)}]");
            return 2;
        }

        using var bench = new Bench(programs);
        bench.Run(parts.Length > 0 ? parts : Bench.Parts);
        return 0;
    }
}
