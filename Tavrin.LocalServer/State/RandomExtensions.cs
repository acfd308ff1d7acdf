namespace Tavrin.LocalServer.State;

/// <summary>The draws that seeding and bots need.</summary>
public static class RandomExtensions
{
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>Up to <paramref name="count"/> different items, in random order.</summary>
    public static List<T> Pick<T>(this Random random, IEnumerable<T> items, int count)
    {
        var shuffled = items.ToArray();
        random.Shuffle(shuffled);
        return [.. shuffled.Take(count)];
    }

    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;

    /// <summary>A whole number of seconds, both bounds included.</summary>
    public static TimeSpan Seconds(this Random random, int least, int most) => TimeSpan.FromSeconds(random.Next(least, most + 1));
}
