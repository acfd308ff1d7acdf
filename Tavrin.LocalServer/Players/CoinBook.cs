namespace Tavrin.LocalServer.Players;

/// <summary>
/// A person's coins as a book: what they had before its latest changes, and those changes with their causes, oldest first.
/// The oldest changes are summed into the opening as new ones come, so that a long life keeps the book small.
/// </summary>
public sealed class CoinBook
{
    public const int ChangesKept = 200;

    public int Opening { get; set; }

    public List<CoinChange> Changes { get; set; } = [];

    /// <summary>How many changes were ever entered, kept or summed, so that a reader can tell which changes are new to it.</summary>
    public long Entered { get; set; }

    /// <summary>What the book says the person has, which must be what they have.</summary>
    public int Balance => Opening + Changes.Sum(change => change.Coins);

    internal void Enter(int coins, string cause)
    {
        Changes.Add(new CoinChange(coins, cause));
        Entered++;
        if (Changes.Count > ChangesKept)
        {
            Opening += Changes[0].Coins;
            Changes.RemoveAt(0);
        }
    }

    /// <summary>Names the request that made the changes entered since the book had entered <paramref name="entered"/>.</summary>
    internal void Ascribe(long entered, string requestId)
    {
        for (var index = Changes.Count - (int)Math.Clamp(Entered - entered, 0, Changes.Count); index < Changes.Count; index++)
        {
            Changes[index] = Changes[index] with { RequestId = requestId };
        }
    }

    /// <summary>The changes entered since the book had entered <paramref name="entered"/>, as far as it still keeps them.</summary>
    public IEnumerable<CoinChange> Since(long entered) => Changes.TakeLast((int)Math.Clamp(Entered - entered, 0, Changes.Count));
}

/// <summary>
/// Coins in, or out when negative, and why; and the "RequestId" of the request that moved them, empty for one that bore none,
/// and none for the server's own moves. A request carried out twice, as two ids, shows as two changes of one cause.
/// </summary>
public sealed record CoinChange(int Coins, string Cause)
{
    public string? RequestId { get; init; }
}
