/*
 * Follows people into, through and out of groups: applying, joining, roles, kicking, leaving,
 * editing and finding groups. The helpers of GroupScenario found a group or choose one from the
 * seeded world, and each test then acts through the client's services and checks both sides, such
 * as the leader's pushes and the applicant's. Because Take empties a hub, the checks follow the
 * order of the events. Refusals are told apart by their codes, and these depend on the caller's
 * group and role at that moment.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Hubs;
using Tavrin.LocalServer.Players;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Groups.Events;

namespace Tavrin.LocalServer.Tests.Groups;

public sealed class MembershipScenarios : GroupScenario
{
    [Fact]
    public void AnApplicantIsAcceptedPromotedAndKicked()
    {
        var leader = NewLeader(GroupJoiningState.RequestOnly);
        var applicant = NewPlayer();
        var (leaderHub, applicantHub, applicantGroupHub) =
            (leader.Listen(HubKind.Group), applicant.Listen(), applicant.Listen(HubKind.Group));
        // NewLeader hands out the price of a group beforehand, so after founding one exactly the
        // starting coins remain, both in the client's account and on the server.
        Assert.Equal((Economy.StartingCoins, Economy.StartingCoins), (leader.Account.coins, leader.OnServer.Coins));
        Assert.Equal(ApiResultCode.NotFound, applicant.IsRefused(applicant.Groups.GetData));

        applicant.Succeeds(done => applicant.Groups.RequestJoining(leader.GroupId, "let me in", done));
        var request = Assert.Single(leader.Lines(leaderHub.Take()));
        Assert.Equal("let me in", Assert.IsType<RequestJoiningGroupEvent>(request.data).message);

        leader.Succeeds(done => leader.Groups.SetJoiningResult(true, request.id, done));
        // Everything is taken at once and searched afterwards, because a second Take would not see
        // these pushes again.
        var pushes = leaderHub.Take();
        Assert.Equal(request.id, pushes.Single(push => push.Method == "MessageDeleted").Argument<long>());
        Assert.Equal(2, pushes.Single(push => push.Method == "MemberCountChanged").Argument<int>());
        Assert.Equal(["JoinedTheGroup"], applicantHub.TakeMethods());
        // Accepting removes the request from the chat and leaves the result in its place, so the
        // new member finds just one line.
        Assert.Equal(
            GroupJoiningStatus.Accepted, Assert.IsType<JoiningResultGroupEvent>(applicant.LoadGroup().events.Single().data).status);
        Assert.Equal(leader.GroupId, applicant.LoadGameData().accountDetails.groupId);

        leader.Succeeds(done => leader.Groups.ChangeGroupRole(GroupRole.CoLeader, applicant.Id, done));
        // The hub was opened before the applicant had a group, yet it gets the group's lines since
        // the joining, without connecting again. The change of role is the latest of them.
        var change = Assert.IsType<ChangeRoleGroupEvent>(applicant.Lines(applicantGroupHub.Take())[^1].data);
        Assert.Equal((applicant.Id, GroupRole.Member, GroupRole.CoLeader), (change.user?.id, change.oldGroupRole, change.newGroupRole));

        leader.Succeeds(done => leader.Groups.Kick(applicant.Id, done));
        var kick = Assert.IsType<KickGroupEvent>(leader.Lines(leaderHub.Take())[^1].data);
        Assert.Equal((applicant.Id, leader.Id), (kick.kickedUser.id, kick.kickerUser.id));
        Assert.Equal(["KickedFromGroup"], applicantHub.TakeMethods());
        leader.Say("now that we are alone");
        // The group hub is still open after the kick. Since it was last emptied it has received
        // neither the kick nor the leader's message.
        Assert.Empty(applicantGroupHub.Take());
        Assert.Equal(ApiResultCode.YouAreNotInGroup, applicant.IsRefused(applicant.Groups.Leave));
    }

    /// <summary>
    /// The first case is declined by the leader. In the second the leader accepts, but the
    /// applicant has joined another group in the meantime.
    /// </summary>
    [Theory]
    [InlineData(false, false, GroupJoiningStatus.Rejected)]
    [InlineData(true, true, GroupJoiningStatus.UserIsInAnotherGroup)]
    public void AnApplicantStaysOutWhenDeclinedOrTakenElsewhere(bool accepted, bool joinsAnother, GroupJoiningStatus status)
    {
        var leader = NewLeader(GroupJoiningState.RequestOnly);
        var applicant = NewPlayer();
        applicant.Succeeds(done => applicant.Groups.RequestJoining(leader.GroupId, "first", done));
        // Asking again does not add a second request, which Single checks on the leader's side.
        applicant.Succeeds(done => applicant.Groups.RequestJoining(leader.GroupId, "again", done));
        if (joinsAnother)
        {
            applicant.Succeeds(done => applicant.Groups.Join(SeededGroup(GroupJoiningState.Open), done));
        }

        var request = Assert.Single(leader.LoadGroup().events);
        // The leader's call succeeds in both cases. Whether the applicant got in is told only by
        // the status in the chat line.
        leader.Succeeds(done => leader.Groups.SetJoiningResult(accepted, request.id, done));

        var group = leader.LoadGroup();
        Assert.Equal(status, Assert.IsType<JoiningResultGroupEvent>(group.events.Single().data).status);
        Assert.Single(group.members);
    }

    [Fact]
    public void EachDoorRefusesWithItsOwnCode()
    {
        var player = NewPlayer();
        var open = SeededGroup(GroupJoiningState.Open);
        var founding = new CreateGroupServiceInput { title = "Mine" };

        // These attempts come first because, once the player belongs to a group, that alone
        // decides the code.
        Assert.Equal(ApiResultCode.NotFound, Join(999));
        Assert.Equal(ApiResultCode.Full, Join(SeededGroup(group => group.IsFull)));
        Assert.Equal(
            ApiResultCode.InsufficientLevel, Join(SeededGroup(group => group is { Joining: GroupJoiningState.Open, MinLevel: > 1 })));
        Assert.Equal(
            ApiResultCode.InsufficientScore, Join(SeededGroup(group => group is { Joining: GroupJoiningState.Open, MinScore: > 0 })));
        Assert.Equal(ApiResultCode.InvalidGroupJoiningStatus, Join(SeededGroup(GroupJoiningState.Close)));
        Assert.Equal(ApiResultCode.InvalidGroupJoiningStatus, Join(SeededGroup(GroupJoiningState.RequestOnly)));
        // A new player cannot pay for a group with the starting coins.
        Assert.Equal(ApiResultCode.InsufficientCoins, player.IsRefused(done => player.Groups.Create(founding, done)));

        player.Succeeds(done => player.Groups.Join(open, done));
        // Being a member is checked before anything else, even when the group is the player's own.
        // The founding below is now refused for the same reason and no longer for its price.
        Assert.Equal(ApiResultCode.YouAreInAnotherGroup, Join(open));
        Assert.Equal(ApiResultCode.YouAreInAnotherGroup, player.IsRefused(done => player.Groups.Create(founding, done)));

        ApiResultCode Join(long groupId) => player.IsRefused(done => player.Groups.Join(groupId, done));
    }

    [Fact]
    public void RightsFollowRoles()
    {
        var players = NewGroup(3);
        var (leader, deputy, member) = (players[0], players[1], players[2]);
        leader.Succeeds(done => leader.Groups.ChangeGroupRole(GroupRole.CoLeader, deputy.Id, done));
        var (leadersLine, membersLine) = (leader.Say("one"), member.Say("two"));

        // A refused call changes nothing, so the attempts can run one after another on the same
        // group. The request id 1 stands for no request here, which shows that the role is checked
        // before the request is looked up.
        ApiResultCode[] codes =
        [
            member.IsRefused(done => member.Groups.Edit(new() { title = "Mine" }, done)),
            member.IsRefused(done => member.Groups.Kick(deputy.Id, done)),
            member.IsRefused(done => member.Groups.SetJoiningResult(true, 1, done)),
            member.IsRefused(done => member.Games.StartSearching([member.Id, deputy.Id], done)),
            deputy.IsRefused(done => deputy.Groups.Kick(leader.Id, done)),
            deputy.IsRefused(done => deputy.Groups.ChangeGroupRole(GroupRole.CoLeader, member.Id, done)),
            deputy.IsRefused(done => deputy.Groups.DeleteMessage(leadersLine, done)),
            leader.IsRefused(done => leader.Groups.ChangeGroupRole(GroupRole.Member, leader.Id, done)),
        ];

        Assert.All(codes, code => Assert.Equal(ApiResultCode.PermissionNotAllowed, code));
        Assert.Equal(ApiResultCode.UserNotFoundInGroup, leader.IsRefused(done => leader.Groups.Kick(1001, done)));
        // A deputy's rights end below the leader: the member's message and the member can be
        // removed, while the same steps against the leader were refused above.
        deputy.Succeeds(done => deputy.Groups.DeleteMessage(membersLine, done));
        deputy.Succeeds(done => deputy.Groups.Kick(member.Id, done));
    }

    [Fact]
    public void TheLeaderLeavesOnlyAfterHandingOverAndTheGroupGoesWithItsLastMember()
    {
        var players = NewGroup(2);
        var (leader, heir, groupId) = (players[0], players[1], players[0].GroupId);
        Assert.Equal(ApiResultCode.LeaderCantLeave, leader.IsRefused(leader.Groups.Leave));

        // Giving the leader's role away takes it from the giver, who can then leave like any other
        // member.
        leader.Succeeds(done => leader.Groups.ChangeGroupRole(GroupRole.Leader, heir.Id, done));
        leader.Succeeds(leader.Groups.Leave);

        // The parts of a tuple are evaluated from left to right, so the group is loaded before the
        // client's idea of the heir's role is read.
        Assert.Equal((GroupEventType.Left, GroupRole.Leader), (heir.LoadGroup().events[^1].type, heir.Groups.currentGroupUserRole));
        heir.Succeeds(heir.Groups.Leave);
        // The id was kept from the start because the heir has no current group any more. With the
        // last member gone, the group itself cannot be found.
        Assert.Equal(ApiResultCode.NotFound, heir.IsRefused(done => heir.Groups.GetDetails(groupId, done)));
    }

    [Fact]
    public void MembersHearOfEditsAndOfWhoIsOnline()
    {
        var players = NewGroup(2);
        var (leader, hub) = (players[0], players[1].Listen(HubKind.Group));
        // Throws away what came in while the hub was opened, so the counts below come from the
        // leader alone.
        hub.Take();

        leader.Listen().Disconnect();
        // The listening member is counted too, so the leader's coming makes two and the leader's
        // going makes one.
        Assert.Equal([2, 1], hub.Take("OnlineMemberCountChanged").Select(push => push.Argument<int>()));

        // Badges are numbered from zero, so the count itself is the first number out of range.
        Assert.Equal(
            ApiResultCode.Error, leader.IsRefused(done => leader.Groups.Edit(new() { title = "New", badge = Group.BadgeCount }, done)));
        leader.Succeeds(done => leader.Groups.Edit(new() { title = "New", badge = 4, province = Province.Fars }, done));
        // Single also shows that the refused edit was not announced to the members.
        var edit = Assert.Single(hub.Take("GroupEdited")).Arguments[0];
        Assert.Equal(("New", 4), ((string?)edit["title"], (int?)edit["badge"]));
        Assert.Equal(
            Province.Fars, leader.Succeeds<GroupDetailsServiceOutput>(done => leader.Groups.GetDetails(leader.GroupId, done)).province);
    }

    [Fact]
    public void TheListsFindRankAndSuggestGroups()
    {
        var player = NewLeader(GroupJoiningState.Close);
        var groups = player.Groups;
        var code = player.Succeeds<GroupDetailsServiceOutput>(done => groups.GetDetails(player.GroupId, done)).uniqueId;

        // The title is Ours, so the search ignores the leading space and the case, and is content
        // with part of the title.
        Assert.Equal(player.GroupId, Assert.Single(Search(new() { title = " our" })).id);
        // The group's unique id is found through the same field as its title.
        Assert.Equal(player.GroupId, Assert.Single(Search(new() { title = code })).id);
        // The group exists but is closed, so it drops out as soon as only groups open to the
        // player are wanted.
        Assert.Empty(Search(new() { title = "Ours", canJoin = true }));
        Assert.Empty(Search(new() { title = "Ours", minScore = 1 }));
        Assert.Equal(Group.Capacity, Assert.Single(Search(new() { minMemberCount = 40 })).memberCount);
        var suggested = player.Succeeds<GroupServiceOutput[]>(groups.GetRandomGroups);
        Assert.NotEmpty(suggested);
        // A suggestion has to be one the player could act on, so closed and full groups are left
        // out.
        Assert.DoesNotContain(suggested, group => group.joiningState == GroupJoiningState.Close || group.memberCount == Group.Capacity);

        var first = player.Succeeds<GroupsByScoreServiceOutput[]>(done => groups.GetTopGroupsByScore(PageIndex.Page1, done));
        var second = player.Succeeds<GroupsByScoreServiceOutput[]>(done => groups.GetTopGroupsByWin(PageIndex.Page2, done));
        // A page holds fifty groups. The rows are sorted by score here, so the ranks must run from
        // 1 to 50 in that order, and on the second page they go on from 51.
        Assert.Equal(Enumerable.Range(1, 50), first.OrderByDescending(row => row.totalScore).Select(row => row.rank));
        Assert.Equal(Enumerable.Range(51, second.Length), second.OrderByDescending(row => row.wins).Select(row => row.rank));
        Assert.Contains(player.Succeeds<GroupsByScoreServiceOutput[]>(groups.GetNearbyGroupsByWin), row => row.id == player.GroupId);

        GroupServiceOutput[] Search(SearchGroupServiceInput filter) =>
            player.Succeeds<GroupServiceOutput[]>(done => groups.Search(filter, done));
    }
}
