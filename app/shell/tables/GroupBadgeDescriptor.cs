namespace Tavrin.Presentation.Shell;

/// <summary>The badges that a group can wear. A badge's id is its index and is stored on the server, so only append.</summary>
public sealed class GroupBadgeDescriptor
{
    public IReadOnlyList<GroupBadge> groupBadges { get; init; } =
    [
        new("badges/shield-teal", "badges/lion"),
        new("badges/shield-blue", "badges/eagle"),
        new("badges/shield-violet", "badges/crown"),
        new("badges/shield-red", "badges/fire"),
        new("badges/shield-green", "badges/dragon-face"),
        new("badges/shield-saffron", "badges/crossed-swords"),
        new("badges/shield-blue", "badges/high-voltage"),
        new("badges/shield-violet", "badges/gem-stone"),
        new("badges/shield-red", "badges/rocket"),
        new("badges/shield-saffron", "badges/books"),
        new("badges/shield-teal", "badges/brain"),
        new("badges/shield-green", "badges/bow-and-arrow"),
    ];

    /// <summary>The badge of that id, or the first for an id that this build does not know.</summary>
    public GroupBadge Get(int id) => groupBadges.ElementAtOrDefault(id) ?? groupBadges[0];
}

/// <summary>A shield and its emblem, made to be drawn over each other at the same size.</summary>
public sealed record GroupBadge(string backgroundSprite, string iconSprite);
