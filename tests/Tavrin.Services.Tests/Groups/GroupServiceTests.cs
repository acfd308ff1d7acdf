using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Services.Tests.Groups;

public sealed class GroupServiceTests : GroupTestBase
{
    private const string OurGroup = """
        {"id":10,"badge":2,"title":"ours","score":90,"onlineMemberCount":1,
         "members":[{"id":1,"role":0,"avatar":"1001"},{"id":2,"role":1}],
         "events":[{"id":7,"eventType":2,"event":"{}"},{"id":6,"eventType":99,"event":"{}"},{"id":5,"eventType":2,"event":"{}"}]}
        """;

    [Fact]
    public void LoadsTheGroupEvenWithAnUnreadableEvent()
    {
        var group = LoadGroup();

        Assert.True(Groups.attemptedGroupData);
        Assert.Equal((10, 2, "ours", 90, 2), (group.id, group.badge, group.title, group.score, group.memberCount));
        Assert.Equal([5, 7], group.events.Select(line => line.id));
        Assert.Equal("1001", group.GetMember(1)?.avatarPartIds);
        Assert.Equal(GroupRole.Leader, Groups.currentGroupUserRole);
    }

    [Fact]
    public void OnlyAnAnswerThatSettlesMembershipCountsAsAnAttempt()
    {
        Server.Answers(500, "").Refuses(ApiResultCode.NotFound);

        Client.Call<ServiceResponse<GroupDataServiceOutput>>(Groups.GetData);
        Assert.False(Groups.attemptedGroupData);
        Client.Call<ServiceResponse<GroupDataServiceOutput>>(Groups.GetData);
        Assert.True(Groups.attemptedGroupData);

        Groups.SetCurrentGroupToNull(resetAttempt: false);
        Assert.True(Groups.attemptedGroupData);
        Groups.SetCurrentGroupToNull(resetAttempt: true);
        Assert.False(Groups.attemptedGroupData);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFailedReloadDropsTheGroupUnlessItWasNeverSent(bool hasNetwork)
    {
        LoadGroup();
        Client.Device.IsNetworkReachable = hasNetwork;

        Client.Call<ServiceResponse<GroupDataServiceOutput>>(Groups.GetData);

        Assert.Equal(hasNetwork, Groups.currentGroup is null);
        Assert.True(Groups.attemptedGroupData);
    }

    [Fact]
    public void FoundingPaysAndMakesThePlayerLeaderBeforeTheCallback()
    {
        Server.Succeeds("""{"id":11,"uniqueId":"AB12"}""");
        var input = new CreateGroupServiceInput { title = "new", badge = 3, joiningState = GroupJoiningState.RequestOnly };

        var seen = Client.Call<(string?, int, GroupRole?)>(done =>
            Groups.Create(input, response => done((response.output?.uniqueId, Account.coins, Groups.currentGroupUserRole))));

        Assert.Equal(("AB12", 200, GroupRole.Leader), seen);
        Assert.Contains("\"joiningStatus\":1,\"minLevelToJoin\":1", Server.Requests[0].Body);
        Assert.Equivalent(
            new { id = 11, badge = 3, title = "new", score = 70, memberCount = 1, onlineMemberCount = 1 }, Groups.currentGroup);
        Assert.Equivalent(new { displayName = "me", avatarPartIds = "1001", level = 4, score = 70 }, Groups.currentGroup!.members[0]);
    }

    [Fact]
    public void JoiningEditingAndLeavingChangeTheGroupOnlyWhenTheServerAgrees()
    {
        var edit = new EditGroupServiceInput { badge = 9, title = "renamed" };
        Server.Succeeds(OurGroup).Refuses(ApiResultCode.YouAreInAnotherGroup)
            .Refuses(ApiResultCode.PermissionNotAllowed).Refuses(ApiResultCode.LeaderCantLeave).Succeeds().Succeeds();

        Client.Call<ServiceResponse>(done => Groups.Join(10, done));
        Client.Call<ServiceResponse>(done => Groups.Join(11, done));
        Client.Call<ServiceResponse>(done => Groups.Edit(edit, done));
        Client.Call<ServiceResponse>(Groups.Leave);
        Assert.Equal((2, "ours"), (Groups.currentGroup?.badge, Groups.currentGroup?.title));

        Client.Call<ServiceResponse>(done => Groups.Edit(edit, done));
        Assert.Equal((9, "renamed"), (Groups.currentGroup?.badge, Groups.currentGroup?.title));
        Client.Call<ServiceResponse>(Groups.Leave);
        Assert.Null(Groups.currentGroup);
    }

    [Fact]
    public void HandingOverTheLeadMakesThePlayerDeputy()
    {
        var group = LoadGroup();
        Server.Succeeds();

        Client.Call<ServiceResponse>(done => Groups.ChangeGroupRole(GroupRole.Leader, 2, done));

        Assert.Equal([GroupRole.CoLeader, GroupRole.Leader], group.members.Select(member => member.role));
    }

    [Theory]
    [InlineData("kick", ApiResultCode.Ok, 1, 2)]
    [InlineData("kick", ApiResultCode.UserNotFoundInGroup, 1, 2)]
    [InlineData("kick", ApiResultCode.PermissionNotAllowed, 2, 2)]
    [InlineData("demote", ApiResultCode.Ok, 2, 2)]
    [InlineData("demote", ApiResultCode.UserNotFoundInGroup, 1, 2)]
    [InlineData("delete", ApiResultCode.Ok, 2, 1)]
    [InlineData("delete", ApiResultCode.NotFound, 2, 1)]
    [InlineData("delete", ApiResultCode.PermissionNotAllowed, 2, 2)]
    [InlineData("report", ApiResultCode.Ok, 2, 2)]
    [InlineData("report", ApiResultCode.NotFound, 2, 1)]
    [InlineData("accept", ApiResultCode.Ok, 2, 1)]
    [InlineData("accept", ApiResultCode.NotFound, 2, 1)]
    [InlineData("accept", ApiResultCode.Full, 2, 2)]
    public void RemovesWhatTheServerNoLongerHas(string action, ApiResultCode code, int membersLeft, int eventsLeft)
    {
        var group = LoadGroup();
        Server.Refuses(code);

        Client.Call<ServiceResponse>(done => Start(action, done));

        Assert.Equal((membersLeft, eventsLeft, 2), (group.members.Count, group.events.Count, group.memberCount));
    }

    [Fact]
    public void TheOwnProfileRefreshesTheGroupWithMembersOfItsOwn()
    {
        var group = LoadGroup();
        var changes = new List<string>();
        group.badgeChanged += (old, now) => changes.Add($"badge {old} {now} {group.badge}");
        group.memberCountChanged += (old, now) => changes.Add($"count {old} {now}");
        group.membersChanged += (old, now) => changes.Add($"members {old.Count} {now.Count}");
        group.titleChanged += (_, _) => changes.Add("title");
        Server.Succeeds("""{"id":10,"badge":4,"title":"ours","totalScore":95,"joiningStatus":2,"members":[{"id":1,"role":2}]}""");

        var details = Client.Call<ServiceResponse<GroupDetailsServiceOutput>>(done => Groups.GetDetails(10, done)).output!;

        Assert.Equal(["badge 2 4 4", "count 2 1", "members 2 1"], changes);
        Assert.Equal((95, 2, GroupJoiningState.Close), (group.score, group.events.Count, details.joiningState));
        Assert.NotSame(details.members[0], group.members[0]);
    }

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

        Client.Call<ServiceResponse>(done => Groups.GetDetails(groupId, done));

        Assert.Equal(isKept, Groups.currentGroup is not null);
    }

    [Fact]
    public void ADonationCostsTheSetAmountWhateverTheAnswerCounts()
    {
        Server.Refuses(ApiResultCode.Full).Succeeds("""{"donateAmount":2,"experience":3,"level":5}""");

        Client.Call<ServiceResponse>(done => Groups.Donate(7, GroupDonationType.Coins, done));
        Client.Call<ServiceResponse>(done => Groups.Donate(7, GroupDonationType.Coins, done));

        Assert.Equal((480, 3, 5), (Account.coins, Account.experience, Account.level));
    }

    [Theory]
    [InlineData(ApiResultCode.Ok, 8L)]
    [InlineData(ApiResultCode.Error, null)]
    public void OnlyAGrantedDonationRequestStartsTheCooldown(ApiResultCode code, long? eventId)
    {
        Server.Refuses(code, model: """{"groupEventId":8}""");

        var response = Client.Call<ServiceResponse<RequestDonationServiceOutput>>(
            done => Groups.RequestDonation(GroupDonationType.Coins, done));

        Assert.Equal(eventId, response.output?.id);
        Assert.Equal(eventId is null ? null : ServerTime.now, Account.lastRequestDonationDate);
    }

    private GroupDataServiceOutput LoadGroup()
    {
        Server.Succeeds(OurGroup);
        Client.Call<ServiceResponse>(Groups.GetData);
        return Groups.currentGroup!;
    }

    private IEnumerator Start(string action, Action<ServiceResponse> done) => action switch
    {
        "kick" => Groups.Kick(2, done),
        "demote" => Groups.ChangeGroupRole(GroupRole.Member, 2, done),
        "delete" => Groups.DeleteMessage(7, done),
        "report" => Groups.ReportMessage(7, done),
        _ => Groups.SetJoiningResult(true, 7, done),
    };
}
