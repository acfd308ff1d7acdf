namespace Tavrin.LocalServer.Leagues;

/// <summary>What a table ranks: ranked matches, the record games of one category, or all record games.</summary>
public readonly record struct League(bool IsOfRecords, int? CategoryId)
{
    public static League Matches => new(IsOfRecords: false, CategoryId: null);

    public static League Records(int? categoryId = null) => new(IsOfRecords: true, categoryId);

    /// <summary>Whether a game played in the given league counts in this one.</summary>
    public bool Covers(League played) => this == played || (this == Records() && played.IsOfRecords);
}
