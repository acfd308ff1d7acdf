using Tavrin.Engine;

namespace Tavrin.Core.Extentions;

/// <summary>Shuffles lists with the game's random source.</summary>
public static class ListExtentions
{
    /// <summary>Shuffles in place and returns the same list.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var last = list.Count - 1; last > 0; last--)
        {
            var other = GameRandom.Shared.Next(last + 1);
            (list[other], list[last]) = (list[last], list[other]);
        }

        return list;
    }
}
