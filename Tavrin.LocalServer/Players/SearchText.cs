namespace Tavrin.LocalServer.Players;

/// <summary>Typed text in a form for comparing, in which the differences that a reader does not see are gone.</summary>
public static class SearchText
{
    private const string ZeroWidthNonJoiner = "\u200C";

    /// <summary>Lower case, with Persian for Arabic yeh and kaf, and without spaces of either width.</summary>
    public static string Of(string text) =>
        text.ToLowerInvariant().Replace('\u064A', '\u06CC').Replace('\u0643', '\u06A9').Replace(ZeroWidthNonJoiner, "").Replace(" ", "");
}
