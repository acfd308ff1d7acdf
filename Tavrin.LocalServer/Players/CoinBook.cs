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

    /// <summary>What the book says the person has, which must be what they have.</summary>
    public int Balance => Opening + Changes.Sum(change => change.Coins);

    internal void Enter(int coins, string cause)
    {
        Changes.Add(new CoinChange(coins, cause));
        if (Changes.Count > ChangesKept)
        {
            Opening += Changes[0].Coins;
            Changes.RemoveAt(0);
        }
    }
}

/// <summary>Coins in, or out when negative, and why.</summary>
public sealed record CoinChange(int Coins, string Cause);
