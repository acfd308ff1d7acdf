namespace Tavrin.Core.Utils;

/// <summary>
/// How the game takes the figures that the server sends, in answers and pushes alike. One rule decides between two ways:
/// <list type="bullet">
/// <item>A figure that play depends on damages its answer when it cannot serve: a question without its choices or without time to
/// answer, a round without topics, a match whose state needs rounds and has none, or that has more than the screens show. The
/// request then fails, its failure path offers the retry, and nothing of the answer is kept or drawn.</item>
/// <item>A figure that is only added up or shown is held within what it can mean, and the answer stands: a sum of coins, score,
/// experience or rewards stops at its type's ends instead of wrapping, a level is at least 1, a count at least 0, a time left lies
/// between zero and the period it counts, a question's time is at most five minutes, and a moment later than now has only just
/// happened.</item>
/// </list>
/// Where an answer or a push carries the server's own total, that total is taken rather than a sum.
/// </summary>
public static class Figures
{
    /// <summary>The sum, stopped at the type's ends: a reward of 2,147,483,647 on top of a balance leaves the balance at the most it can hold.</summary>
    public static int Plus(this int figure, long amount) => Held((Int128)figure + amount);

    /// <summary>The difference, stopped at the type's ends alike.</summary>
    public static int Minus(this int figure, long amount) => Held((Int128)figure - amount);

    /// <summary>A level as it can be held and shown: every player starts at the first.</summary>
    public static int AsLevel(this int level) => Math.Max(1, level);

    /// <summary>A count as it can be held and shown.</summary>
    public static int AsCount(this int count) => Math.Max(0, count);

    /// <summary>A time left as a countdown of <paramref name="period"/> can show it: never below zero, never above the period.</summary>
    public static TimeSpan Within(this TimeSpan left, TimeSpan period) =>
        left < TimeSpan.Zero ? TimeSpan.Zero : left > period ? period : left;

    // Wide enough that no sum of a whole number and an amount wraps before it is stopped.
    private static int Held(Int128 exact) => (int)Int128.Clamp(exact, int.MinValue, int.MaxValue);
}
