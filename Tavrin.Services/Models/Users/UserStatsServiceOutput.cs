/*
 * Describes one user's profile, with results per category, group and league places.
 * UsersMapper.ToStats fills it, pairing properties by name except for the avatar, so renaming one
 * here needs a matching attribute there.
 */
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Services.Models.Users;

/// <summary>A user's profile and results.</summary>
public sealed class UserStatsServiceOutput
{
    public string? displayName { get; set; }
    public int draws { get; set; }
    public int losses { get; set; }
    /// <summary>
    /// Starts empty rather than null, so a new object can be enumerated at once.
    /// </summary>
    public StatsModel[] details { get; set; } = [];
    public GroupStatsModel? group { get; set; }
    public long id { get; set; }
    public int wins { get; set; }
    public int score { get; set; }
    public int level { get; set; }
    public string? avatarPartIds { get; set; }
    public int donate { get; set; }
    public int groupGameStarCount { get; set; }
    /// <summary>
    /// Null means there are no league places to read, which differs from an object whose counts are
    /// all 0.
    /// </summary>
    public LeaderboardRank? leagueRank { get; set; }
}

/// <summary>A user's answers in one category.</summary>
public sealed class StatsModel
{
    public CategoryModel category { get; set; } = new();
    /// <summary>
    /// A share of right answers needs both counts, such as 7 / (7 + 3); both start at 0, so guard
    /// the division.
    /// </summary>
    public int correctAnswers { get; set; }
    public int incorrectAnswers { get; set; }
}

/// <summary>A user's group.</summary>
public sealed class GroupStatsModel
{
    public string? title { get; set; }
    public int badge { get; set; }
}

/// <summary>How often a user took each of the first three places of each league.</summary>
public sealed class LeaderboardRank
{
    public int dayFirstRank { get; set; }
    public int daySecondRank { get; set; }
    public int dayThirdRank { get; set; }
    public int monthFirstRank { get; set; }
    public int monthSecondRank { get; set; }
    public int monthThirdRank { get; set; }
    public int weekFirstRank { get; set; }
    public int weekSecondRank { get; set; }
    public int weekThirdRank { get; set; }
}
