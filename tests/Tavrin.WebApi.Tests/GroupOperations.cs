/*
 * Lists what IGroupApi must send for groups: creating and editing them, membership, messages,
 * donations, search and the group leaderboards. Each row holds the expected request beside the
 * call that makes it, and the tests inherited from OperationTable do the comparing. Several
 * methods are named differently from their paths, as ReportMessage is from Groups/ReportChat, so
 * the row is where the two are tied together.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Tests;

/// <summary>
/// Create and Search each have two rows, one with few members set and one with more, to pin down
/// what is sent for members left alone. They stay apart because a row's name includes its body.
/// </summary>
public sealed class GroupOperations : OperationTable<GroupOperations>
{
    /// <summary>
    /// Members left unset are not all treated alike. Create with only a badge and a title still
    /// sends joiningStatus 0, minLevelToJoin 1 and minScoreToJoin 0, but leaves out description and
    /// province; an empty Search sends canJoin false and none of its four bounds. Enums travel as
    /// numbers: CoLeader as 1, Close as 2, Fars as 7, Page3 as 3. The group id 4294967296 is too
    /// large for 32 bits, so a narrowed id would show in the query.
    /// </summary>
    protected override Row[] Rows =>
    [
        Post<IGroupApi>("Groups/ChangeGroupRole", """{"role":1,"userId":7}""",
            (api, done) => api.ChangeGroupRole(GroupRole.CoLeader, 7, done)),
        Post<IGroupApi>("Groups/Create", """{"badge":3,"joiningStatus":0,"minLevelToJoin":1,"minScoreToJoin":0,"title":"t"}""",
            (api, done) => api.Create(new() { badge = 3, title = "t" }, done)),
        Post<IGroupApi>("Groups/Create",
            """{"badge":5,"description":"d","joiningStatus":1,"minLevelToJoin":4,"minScoreToJoin":60,"province":2,"title":"u"}""",
            (api, done) => api.Create(
                new()
                {
                    badge = 5, description = "d", joiningStatus = GroupJoiningState.RequestOnly, minLevelToJoin = 4, minScoreToJoin = 60,
                    province = (Province)2, title = "u",
                },
                done)),
        Post<IGroupApi>("Groups/DeleteMessage", """{"groupEventId":8}""", (api, done) => api.DeleteMessage(8, done)),
        Post<IGroupApi>("Groups/Donate", """{"groupEventId":8}""", (api, done) => api.Donate(8, done)),
        Post<IGroupApi>("Groups/Edit",
            """{"badge":4,"description":"d","joiningStatus":2,"minLevelToJoin":3,"minScoreToJoin":50,"province":7,"title":"t"}""",
            (api, done) => api.Edit(
                new()
                {
                    badge = 4, description = "d", joiningStatus = GroupJoiningState.Close, minLevelToJoin = 3, minScoreToJoin = 50,
                    province = Province.Fars, title = "t",
                },
                done)),
        Get<IGroupApi>("Groups/GetGroupData", (api, done) => api.GetData(done)),
        Get<IGroupApi>("Groups/GetDetails?groupId=4294967296", (api, done) => api.GetDetails(4294967296, done)),
        Get<IGroupApi>("Groups/GetRandomGroups", (api, done) => api.GetRandomGroups(done)),
        Post<IGroupApi>("Groups/Join", """{"groupId":5}""", (api, done) => api.Join(5, done)),
        Post<IGroupApi>("Groups/Kick", """{"userId":7}""", (api, done) => api.Kick(7, done)),
        Post<IGroupApi>("Groups/Leave", " ", (api, done) => api.Leave(done)),
        Post<IGroupApi>("Groups/ReportChat", """{"groupEventId":8}""", (api, done) => api.ReportMessage(8, done)),
        Post<IGroupApi>("Groups/RequestDonation", """{"donationType":0}""",
            (api, done) => api.RequestDonation(GroupDonationType.Coins, done)),
        Post<IGroupApi>("Groups/RequestJoining", """{"groupId":5,"message":"hi"}""",
            (api, done) => api.RequestJoining(5, "hi", done)),
        Post<IGroupApi>("Groups/Search", """{"canJoin":false}""", (api, done) => api.Search(new(), done)),
        Post<IGroupApi>("Groups/Search", """{"canJoin":true,"maxMemberCount":9,"maxScore":8,"minMemberCount":7,"minScore":6}""",
            (api, done) => api.Search(new() { canJoin = true, maxMemberCount = 9, maxScore = 8, minMemberCount = 7, minScore = 6 }, done)),
        Post<IGroupApi>("Groups/SendMessage", """{"message":"hi"}""", (api, done) => api.SendMessage("hi", done)),
        Post<IGroupApi>("Groups/SetJoiningResult", """{"accepted":true,"groupEventId":8}""",
            (api, done) => api.SetJoiningResult(true, 8, done)),
        Get<IGroupApi>("Leaderboards/GetNearbyGroupsOrderedByScore", (api, done) => api.GetNearbyGroupsByScore(done)),
        Get<IGroupApi>("Leaderboards/GetNearbyGroupsOrderedByWin", (api, done) => api.GetNearbyGroupsByWin(done)),
        Get<IGroupApi>("Leaderboards/GetTopGroupsOrderedByScore?Page=1", (api, done) => api.GetTopGroupsByScore(PageIndex.Page1, done)),
        Get<IGroupApi>("Leaderboards/GetTopGroupsOrderedByWin?Page=3", (api, done) => api.GetTopGroupsByWin(PageIndex.Page3, done)),
    ];
}
