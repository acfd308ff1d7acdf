/*
 * Draws lots from the caller's Random, one draw per call.
 */
namespace Tavrin.App.Tests.Endurance;

/// <summary>Ways to draw lots.</summary>
internal static class Chance
{
    public static bool Hits(this Random random, double probability) => random.NextDouble() < probability;

    public static T OneOf<T>(this Random random, params IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T ByWeight<T>(this Random random, IReadOnlyList<T> items, Func<T, double> weigh)
    {
        var weights = items.Select(weigh).ToList();
        var lot = random.NextDouble() * weights.Sum();
        // With weights 1 and 3, a lot of 2 gives index 1; if none falls below zero, -1 becomes 0.
        return items[Math.Max(0, weights.FindIndex(weight => (lot -= weight) < 0))];
    }
}
