/*
 * Follows the group that IGroupService holds for the player through loading, founding, joining,
 * editing, moderation, donations and leaving. Tests script the server's answers, run an operation,
 * then compare currentGroup and the account with what the answer allows. The rule behind most of
 * them is that local state changes only on the server's word: a success, or a refusal showing that
 * something is already gone. Most tests start with LoadGroup and keep the object it returns, so
 * later changes are seen through that reference.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Services.Tests.Groups;

public sealed class GroupServiceTests : LoadedServiceTest<IGroupService>
{
    /// <summary>
    /// Events come newest first, and number 6 has a type that cannot be read, which lets one answer
    /// test both sorting and skipping. Member 1 is the player, as leader; member 2 is the deputy
    /// that the moderation tests act on.
    /// </summary>
    private const string OurGroup = """
        {"id":10,"badge":2,"title":"ours","score":90,"onlineMemberCount":1,
         "members":[{"id":1,"role":0,"avatar":"1001"},{"id":2,"role":1}],
         "events":[{"id":7,"eventType":2,"event":"{}"},{"id":6,"eventType":99,"event":"{}"},{"id":5,"eventType":2,"event":"{}"}]}
        """;

    /// <summary>
    /// Later figures follow from these: founding leaves 500 - 300 = 200 coins and a donation 500 -
    /// 20 = 480. xUnit builds a new instance for each test case, so no spending carries over.
    /// </summary>
    public GroupServiceTests()
        : base(new()
        {
            accountDetails = new() { id = 1, displayName = "me", avatarPartIds = "1001", coins = 500, level = 4, score = 70 },
            settings = new() { creatingGroupCoins = 300, donatingCoinAmount = 20 },
        })
    {
    }

    [Fact]
    public void LoadsTheGroupEvenWithAnUnreadableEvent()
    {
        var group = LoadGroup();

        Assert.True(Service.attemptedGroupData);
        // The answer has no member count of its own, so the 2 comes from the length of its member
        // list.
        Assert.Equal((10, 2, "ours", 90, 2), (group.id, group.badge, group.title, group.score, group.memberCount));
        Assert.Equal([5, 7], group.events.Select(line => line.id));
        Assert.Equal("1001", group.GetMember(1)?.avatarPartIds);
        Assert.Equal(GroupRole.Leader, Service.currentGroupUserRole);
    }

    [Fact]
    public void OnlyAnAnswerThatSettlesMembershipCountsAsAnAttempt()
    {
        // A 500 says nothing about membership, so the attempt stays open; NotFound settles that
        // there is no group, which counts as a completed attempt.
        Server.Answers(500, "").Refuses(ApiResultCode.NotFound);

        Call<GroupDataServiceOutput>(Service.GetData);
        Assert.False(Service.attemptedGroupData);
        Call<GroupDataServiceOutput>(Service.GetData);
        Assert.True(Service.attemptedGroupData);

        // Dropping the group and forgetting the attempt are separate: with false the game still
        // knows that the question was answered.
        Service.SetCurrentGroupToNull(resetAttempt: false);
        Assert.True(Service.attemptedGroupData);
        Service.SetCurrentGroupToNull(resetAttempt: true);
        Assert.False(Service.attemptedGroupData);
    }

    [Fact]
    public void AReloadWithoutAVerdictKeepsTheGroupAndOnlyTheServersWordDropsIt()
    {
        var group = LoadGroup();
        // With the network down the call ends without a verdict, so the script needs no answer for
        // it.
        Client.Device.IsNetworkReachable = false;
        Call<GroupDataServiceOutput>(Service.GetData);
        // Same, not just equal: callers holding the group or listening to its events must not be
        // left with a stale object.
        Assert.Same(group, Service.currentGroup);

        Client.Device.IsNetworkReachable = true;
        Server.Answers(500, "").Refuses(ApiResultCode.NotFound);
        Call<GroupDataServiceOutput>(Service.GetData);
        Assert.Same(group, Service.currentGroup);

        Call<GroupDataServiceOutput>(Service.GetData);
        Assert.Null(Service.currentGroup);
        Assert.True(Service.attemptedGroupData);
    }

    [Fact]
    public void FoundingPaysAndMakesThePlayerLeaderBeforeTheCallback()
    {
        Server.Succeeds("""{"id":11,"uniqueId":"AB12"}""");
        var input = new CreateGroupServiceInput { title = "new", badge = 3, joiningState = GroupJoiningState.RequestOnly };

        // The values are captured inside the callback, because a page may read them there.
        // Checking after the call would also pass if coins or role were updated too late.
        var seen = Client.Call<(string?, int, GroupRole?)>(done =>
            Service.Create(input, response => done((response.output?.uniqueId, Account.coins, Service.currentGroupUserRole))));

        Assert.Equal(("AB12", 200, GroupRole.Leader), seen);
        // The input sets no minimum level here, yet 1 is sent.
        Assert.Contains("\"joiningStatus\":1,\"minLevelToJoin\":1", Server.Requests[0].Body);
        // The answer brings only the ids. The rest is built from the input and the account, so the
        // group's score starts as the founder's own 70.
        Assert.Equivalent(
            new { id = 11, badge = 3, title = "new", score = 70, memberCount = 1, onlineMemberCount = 1 }, Service.currentGroup);
        Assert.Equivalent(new { displayName = "me", avatarPartIds = "1001", level = 4, score = 70 }, Service.currentGroup!.members[0]);
    }

    [Fact]
    public void JoiningEditingAndLeavingChangeTheGroupOnlyWhenTheServerAgrees()
    {
        var edit = new EditGroupServiceInput { badge = 9, title = "renamed" };
        // Six answers for the six calls below, in order: a join that works, three refusals, then
        // two successes. Adding or moving a call shifts each later answer.
        Server.Succeeds(OurGroup).Refuses(ApiResultCode.YouAreInAnotherGroup)
            .Refuses(ApiResultCode.PermissionNotAllowed).Refuses(ApiResultCode.LeaderCantLeave).Succeeds().Succeeds();

        Call(done => Service.Join(10, done));
        Call(done => Service.Join(11, done));
        Call(done => Service.Edit(edit, done));
        Call(Service.Leave);
        Assert.Equal((2, "ours"), (Service.currentGroup?.badge, Service.currentGroup?.title));

        Call(done => Service.Edit(edit, done));
        Assert.Equal((9, "renamed"), (Service.currentGroup?.badge, Service.currentGroup?.title));
        Call(Service.Leave);
        Assert.Null(Service.currentGroup);
    }

    [Fact]
    public void HandingOverTheLeadMakesThePlayerDeputy()
    {
        var group = LoadGroup();
        // The success carries no model, so both role changes are made locally: naming member 2
        // leader must also lower the player, or the group would show two leaders.
        Server.Succeeds();

        Call(done => Service.ChangeGroupRole(GroupRole.Leader, 2, done));

        Assert.Equal([GroupRole.CoLeader, GroupRole.Leader], group.members.Select(member => member.role));
    }

    /// <summary>
    /// A code saying that the target is gone has the same effect as success: UserNotFoundInGroup
    /// removes member 2 even on a demotion, and NotFound removes event 7 even on a report, which
    /// leaves it in place when it succeeds. PermissionNotAllowed changes nothing, and Full keeps
    /// the join request so that it can be accepted later.
    /// </summary>
    [Theory]
    [InlineData("kick", ApiResultCode.Ok, "1:Leader", "5 7")]
    [InlineData("kick", ApiResultCode.UserNotFoundInGroup, "1:Leader", "5 7")]
    [InlineData("kick", ApiResultCode.PermissionNotAllowed, "1:Leader 2:CoLeader", "5 7")]
    [InlineData("demote", ApiResultCode.Ok, "1:Leader 2:Member", "5 7")]
    [InlineData("demote", ApiResultCode.PermissionNotAllowed, "1:Leader 2:CoLeader", "5 7")]
    [InlineData("demote", ApiResultCode.UserNotFoundInGroup, "1:Leader", "5 7")]
    [InlineData("delete", ApiResultCode.Ok, "1:Leader 2:CoLeader", "5")]
    [InlineData("delete", ApiResultCode.NotFound, "1:Leader 2:CoLeader", "5")]
    [InlineData("delete", ApiResultCode.PermissionNotAllowed, "1:Leader 2:CoLeader", "5 7")]
    [InlineData("report", ApiResultCode.Ok, "1:Leader 2:CoLeader", "5 7")]
    [InlineData("report", ApiResultCode.NotFound, "1:Leader 2:CoLeader", "5")]
    [InlineData("accept", ApiResultCode.Ok, "1:Leader 2:CoLeader", "5")]
    [InlineData("accept", ApiResultCode.NotFound, "1:Leader 2:CoLeader", "5")]
    [InlineData("accept", ApiResultCode.Full, "1:Leader 2:CoLeader", "5 7")]
    public void RemovesOrChangesJustWhatTheServerNoLongerHas(string action, ApiResultCode code, string members, string events)
    {
        var group = LoadGroup();
        Server.Refuses(code);

        Call(done => Start(action, done));

        Assert.Equal(members, string.Join(" ", group.members.Select(member => $"{member.id}:{member.role}")));
        Assert.Equal(events, string.Join(" ", group.events.Select(line => line.id)));
        // memberCount is not recomputed from the list here: after a kick one member is listed and
        // the count still says 2.
        Assert.Equal(2, group.memberCount);
    }

    [Fact]
    public void TheOwnProfileRefreshesTheGroupWithMembersOfItsOwn()
    {
        var group = LoadGroup();
        var changes = new List<string>();
        // Reading group.badge inside the handler proves that the new value is set before the event
        // is raised, hence "badge 2 4 4".
        group.badgeChanged += (old, now) => changes.Add($"badge {old} {now} {group.badge}");
        group.memberCountChanged += (old, now) => changes.Add($"count {old} {now}");
        group.membersChanged += (old, now) => changes.Add($"members {old.Count} {now.Count}");
        group.titleChanged += (_, _) => changes.Add("title");
        // The title is unchanged, so titleChanged must stay silent. The answer names no events,
        // and the two already loaded must survive.
        Server.Succeeds("""{"id":10,"badge":4,"title":"ours","totalScore":95,"joiningStatus":2,"members":[{"id":1,"role":2}]}""");

        var details = Call<GroupDetailsServiceOutput>(done => Service.GetDetails(10, done)).output!;

        Assert.Equal(["badge 2 4 4", "count 2 1", "members 2 1"], changes);
        Assert.Equal((95, 2, GroupJoiningState.Close), (group.score, group.events.Count, details.joiningState));
        // The page's details and the held group need separate member objects, or a role change in
        // one would show up in the other.
        Assert.NotSame(details.members[0], group.members[0]);
    }

    /// <summary>
    /// For our own group 10, a list without player 1, no list at all, or NotFound ends membership.
    /// Error proves nothing, and answers about group 11 say nothing about ours.
    /// </summary>
    [Theory]
    [InlineData(10, ApiResultCode.Ok, """{"members":[{"id":2}]}""", false)]
    [InlineData(10, ApiResultCode.Ok, "{}", false)]
    [InlineData(10, ApiResultCode.NotFound, "null", false)]
    [InlineData(10, ApiResultCode.Error, "null", true)]
    [InlineData(11, ApiResultCode.Ok, """{"members":[{"id":2}]}""", true)]
    [InlineData(11, ApiResultCode.NotFound, "null", true)]
    public void AProfileDropsTheGroupOnlyWhenThePlayerNoLongerBelongs(long groupId, ApiResultCode code, string model, bool isKept)
    {
        LoadGroup();
        Server.Refuses(code, model: model);

        Call(done => Service.GetDetails(groupId, done));

        Assert.Equal(isKept, Service.currentGroup is not null);
    }

    [Fact]
    public void ADonationCostsTheSetAmountWhateverTheAnswerCounts()
    {
        // The refused donation costs nothing. The granted one takes the 20 coins from the
        // settings, not the answer's 2, while the level is taken from the answer: 4 becomes 5, not
        // 9.
        Server.Refuses(ApiResultCode.Full).Succeeds("""{"donateAmount":2,"experience":3,"level":5}""");

        Call(done => Service.Donate(7, GroupDonationType.Coins, done));
        Call(done => Service.Donate(7, GroupDonationType.Coins, done));

        Assert.Equal((480, 3, 5), (Account.coins, Account.experience, Account.level));
    }

    [Theory]
    [InlineData(ApiResultCode.Ok, 8L)]
    [InlineData(ApiResultCode.Error, null)]
    public void OnlyAGrantedDonationRequestStartsTheCooldown(ApiResultCode code, long? eventId)
    {
        // The model is sent with the error too, showing that the code alone decides whether the id
        // is passed on and the cooldown date set.
        Server.Refuses(code, model: """{"groupEventId":8}""");

        var response = Call<RequestDonationServiceOutput>(
            done => Service.RequestDonation(GroupDonationType.Coins, done));

        Assert.Equal(eventId, response.output?.id);
        Assert.Equal(eventId is null ? null : ServerTime.now, Account.lastRequestDonationDate);
    }

    /// <summary>
    /// Call this before queuing a test's own answers, since GetData takes the first one waiting.
    /// The returned group is the live object held by the service, not a snapshot.
    /// </summary>
    private GroupDataServiceOutput LoadGroup()
    {
        Server.Succeeds(OurGroup);
        Call(Service.GetData);
        return Service.currentGroup!;
    }

    /// <summary>
    /// The targets are those of the loaded group, member 2 and event 7. Any name not listed falls
    /// through to accepting a join request, so a new action needs its own arm.
    /// </summary>
    private IEnumerator Start(string action, Action<ServiceResponse> done) => action switch
    {
        "kick" => Service.Kick(2, done),
        "demote" => Service.ChangeGroupRole(GroupRole.Member, 2, done),
        "delete" => Service.DeleteMessage(7, done),
        "report" => Service.ReportMessage(7, done),
        _ => Service.SetJoiningResult(true, 7, done),
    };
}
