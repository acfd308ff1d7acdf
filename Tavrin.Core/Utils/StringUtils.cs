namespace Tavrin.Core.Utils;

/// <summary>Cleans and shortens texts for display.</summary>
public static class StringUtils
{
    /// <summary>The text without characters beyond the basic plane, such as most emoji; null for null and for "".</summary>
    public static string? StripSurrogatePairs(string? value) =>
        string.IsNullOrEmpty(value) ? null : string.Concat(value.Where(unit => !char.IsSurrogate(unit)));

    /// <summary>Keeps both ends of a long text with <paramref name="skip"/> between them; a right cut of -1 mirrors the left.</summary>
    public static string Shrink(string value, int leftCut, string skip, int rightCut = -1)
    {
        if (rightCut == -1)
        {
            rightCut = leftCut;
        }

        return leftCut + rightCut >= value.Length ? value : value[..leftCut] + skip + value[^rightCut..];
    }
}
