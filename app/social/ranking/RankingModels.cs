/*
 * Defines the modes of the ranking boards and the rows that they show. The From methods turn the
 * differing answers of the services into one row type for users and one for groups, so the lists
 * and views need not know which request supplied them. A user's row learns afterwards, through
 * SeenBy, whether it is the player's, whereas a group's row is told on creation.
 */
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social.Ranking;

/// <summary>What users are ranked by.</summary>
public enum UserRankViewMode
{
    Score = 0,
    Level = 1,
    Question = 2,
}

/// <summary>What groups are ranked by.</summary>
public enum GroupRankViewMode
{
    Score = 0,
    Win = 1,
}

/// <summary>The top of a board, or the rows around the player or their group.</summary>
public enum SubRankViewMode
{
    /// <summary>
    /// RankingUI casts the dropdown's value to this enum, so the numbers must follow the order of
    /// its options.
    /// </summary>
    TopUsers = 0,
    NearbyUsers = 1,
}

/// <summary>A user's row in a ranking.</summary>
public sealed record RankModel(long UserId, string? DisplayName, string? AvatarPartIds, int Rank, int Level, int Score, int Donate)
{
    public int ConfirmedQuestion { get; init; }

    public bool IsMyUser { get; init; }

    /// <summary>
    /// The score answer's From leaves this unset, which gives Score, the enum's zero value.
    /// </summary>
    public UserRankViewMode UserRankViewMode { get; init; }

    public static RankModel From(UsersByScoreServiceOutput user) =>
        new(user.userId, user.displayName, user.avatarPartIds, user.rank, user.level, user.score, user.donate);

    public static RankModel From(UsersByLevelServiceOutput user) =>
        new(user.userId, user.displayName, user.avatarPartIds, user.rank, user.level, user.score, user.donate)
        {
            UserRankViewMode = UserRankViewMode.Level,
        };

    public static RankModel From(UserByQuestionServiceOutput user) =>
        new(user.userId, user.displayName, user.avatarPartIds, user.rank, user.level, user.score, user.donate)
        {
            UserRankViewMode = UserRankViewMode.Question,
            ConfirmedQuestion = user.confirmedQuestionCount,
        };

    /// <summary>
    /// Returns a changed copy and leaves this row as it was, so the result must be used. For a row
    /// with UserId 7, SeenBy(7) sets IsMyUser to true and SeenBy(8) to false.
    /// </summary>
    public RankModel SeenBy(long playerId) => this with { IsMyUser = UserId == playerId };
}

/// <summary>A group's row in a ranking.</summary>
public sealed record GroupModel(long Id, int Rank, string? Title, int Badge, int MemberCount, int TotalScore, int Wins, bool IsMyGroup)
{
    public static GroupModel From(GroupsByScoreServiceOutput group, bool isMyGroup) =>
        new(group.id, group.rank, group.title, group.badge, group.memberCount, group.totalScore, group.wins, isMyGroup);
}
