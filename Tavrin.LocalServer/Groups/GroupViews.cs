/*
 * Builds the two views of a single group from its current members: one for a member, with the chat
 * and the online count, and one of public details, with the entry rules and the record. Both use
 * the same ranked member list and sum its scores for the total, so the total always matches the
 * rows sent with it.
 */
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.LocalServer.Groups;

/// <summary>One group as the client reads it.</summary>
internal static class GroupViews
{
    /// <summary>
    /// The caller is passed on to the online count so that they are counted even when they have no
    /// open connection.
    /// </summary>
    public static GroupDataApiOutput Data(World world, Group group, Player caller)
    {
        var members = Members(world, group);
        return new GroupDataApiOutput
        {
            id = group.Id,
            title = group.Title,
            badge = group.Badge,
            score = members.Sum(member => member.score),
            members = members,
            onlineMemberCount = world.OnlineCount(group, caller),
            events = [.. GroupChat.Lines(world, group).Select(line => line.ToModel())],
        };
    }

    public static GroupDetailsApiOutput Details(World world, Group group)
    {
        var members = Members(world, group);
        return new GroupDetailsApiOutput
        {
            id = group.Id,
            uniqueId = group.Code,
            title = group.Title,
            description = group.Description,
            badge = group.Badge,
            province = group.Province,
            joiningStatus = group.Joining,
            minLevelToJoin = group.MinLevel,
            minScoreToJoin = group.MinScore,
            totalScore = members.Sum(member => member.score),
            members = members,
            wins = group.Wins,
            draws = group.Draws,
            losses = group.Losses,
        };
    }

    /// <summary>
    /// Ranks follow the position after sorting by score, so equal scores still differ in rank: 90,
    /// 90 and 40 become 1, 2 and 3.
    /// </summary>
    private static GroupDetailsMemberApiOutput[] Members(World world, Group group) =>
    [
        .. world.MembersOf(group).OrderByDescending(player => player.Score).Select((player, index) => new GroupDetailsMemberApiOutput
        {
            id = player.Id,
            displayName = player.DisplayName,
            avatar = player.Avatar,
            level = player.Level,
            score = player.Score,
            donate = player.Donations,
            rank = index + 1,
            role = group.RoleOf(player),
        }),
    ];
}
