namespace Tavrin.MiniGames;

/// <summary>Deals a sequence in a random order.</summary>
public static class ShuffleClass
{
    /// <summary>Each enumeration of the result draws anew.</summary>
    public static IEnumerable<T> Shuffle<T>(IEnumerable<T> source)
    {
        var buffer = source.ToList();
        for (var i = 0; i < buffer.Count; i++)
        {
            var drawn = GameRandom.Shared.Next(i, buffer.Count);
            yield return buffer[drawn];
            buffer[drawn] = buffer[i];
        }
    }
}
