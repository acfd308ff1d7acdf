namespace Tavrin.LocalServer.Players;

/// <summary>The level table. The first match is worth a level; later ones take longer and longer.</summary>
public static class Levels
{
    public const int Highest = 200;

    /// <summary>Move this on with any change to the table, or clients keep the copy they have.</summary>
    public static readonly DateTime ModifiedDate = new(2024, 1, 1);

    /// <summary>The experience that fills a level.</summary>
    public static int Capacity(int level) => 20 + (30 * level);

    /// <summary>Carries experience over into as many levels as it fills.</summary>
    public static (int Level, int Experience) Advance(int level, int experience)
    {
        for (; level < Highest && experience >= Capacity(level); level++)
        {
            experience -= Capacity(level);
        }

        return (level, Math.Min(experience, Capacity(level) - 1));
    }
}
