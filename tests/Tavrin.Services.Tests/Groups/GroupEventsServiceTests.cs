/*
 * Checks how IGroupEventsService turns a record's event text, itself JSON, into the event class
 * that fits its eventType. Most tests go through Read, which wraps the text in a record with id 1,
 * deserializes it and insists on the exact class of the result. The last test passes whole lists
 * instead, where a record that cannot be read must not cost the others.
 */
using Newtonsoft.Json;
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.Services.Models.Groups.Events;
using Tavrin.Services.Models.Messaging;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Services.Tests.Groups;

public sealed class GroupEventsServiceTests : ServiceTest<IGroupEventsService>
{
    /// <summary>
    /// Flat and nested keys fill the same user one property at a time. In the fourth row the nested
    /// user gives 9 and "a", then userId replaces only the id, leaving (3, "a"). A null user after
    /// flat keys erases nothing, and the last row shows that the case of the keys does not matter.
    /// </summary>
    [Theory]
    [InlineData(GroupEventType.Join, """{"userId":3,"userDisplayName":"a"}""")]
    [InlineData(GroupEventType.Left, """{"user":{"id":3,"displayName":"a"}}""")]
    [InlineData(GroupEventType.GroupGameSearching, """{"userId":9,"userDisplayName":"z","user":{"id":3,"displayName":"a"}}""")]
    [InlineData(GroupEventType.GroupGameStopSearching, """{"user":{"id":9,"displayName":"a"},"userId":3}""")]
    [InlineData(GroupEventType.GroupGameStarted, """{"userId":3,"userDisplayName":"a","user":null}""")]
    [InlineData(GroupEventType.Edited, """{"User":{"Id":3,"DisplayName":"a"},"other":1}""")]
    public void OfFlatAndNestedKeysTheLaterNamesTheMember(GroupEventType type, string data)
    {
        // IsType rejects subclasses, so these six event types must yield a plain GroupEvent.
        var user = Read<GroupEvent>(type, data).user;

        Assert.Equal((3, "a"), (user?.id, user?.displayName));
    }

    /// <summary>
    /// Both keys write one status, so their order decides: status 3 followed by true ends as
    /// Accepted, while true followed by status 2 ends as UserIsInGroup. A null acceptedJoining
    /// leaves the earlier status alone.
    /// </summary>
    [Theory]
    [InlineData("""{"acceptedJoining":false}""", GroupJoiningStatus.Rejected)]
    [InlineData("""{"status":3,"acceptedJoining":null}""", GroupJoiningStatus.UserIsInAnotherGroup)]
    [InlineData("""{"status":3,"acceptedJoining":true}""", GroupJoiningStatus.Accepted)]
    [InlineData("""{"acceptedJoining":true,"status":2}""", GroupJoiningStatus.UserIsInGroup)]
    public void ReadsAJoinRequestsOutcome(string data, GroupJoiningStatus status) =>
        Assert.Equal(status, Read<JoiningResultGroupEvent>(GroupEventType.JoiningResult, data).status);

    [Fact]
    public void ReadsJoinRequestsRoleChangesAndKicks()
    {
        var request = Read<RequestJoiningGroupEvent>(GroupEventType.RequestJoining, """{"userId":3,"message":"please"}""");
        // The role inside user is the one held before the change, so groupRole 2 has to come out
        // as oldGroupRole.
        var change = Read<ChangeRoleGroupEvent>(GroupEventType.ChangedRole, """{"user":{"id":3,"groupRole":2},"newGroupRole":1}""");
        var kick = Read<KickGroupEvent>(
            GroupEventType.Kicked, """{"kickedUser":{"id":3,"displayName":"a"},"kickerUserId":4,"kickerUserDisplayName":"b"}""");

        Assert.Equal((3, "please"), (request.user?.id, request.message));
        Assert.Equal((3, GroupRole.Member, GroupRole.CoLeader), (change.user?.id, change.oldGroupRole, change.newGroupRole));
        Assert.Equal((3, "a", 4, "b"), (kick.kickedUser.id, kick.kickedUser.displayName, kick.kickerUser.id, kick.kickerUser.displayName));
        Assert.Null(kick.user);
    }

    [Fact]
    public void ReadsAMessageWithItsAuthor()
    {
        // The message is JSON inside a JSON string and has to be parsed a second time to reach its
        // type and value.
        var message = Read<MessageGroupEvent>(GroupEventType.Message, """
            {"user":{"id":3,"avatarPartIds":"1002","groupRole":1,"level":8},"message":"{\"type\":1,\"value\":\"x\"}"}
            """);

        Assert.Equivalent(new { id = 3, avatarPartIds = "1002", role = GroupRole.CoLeader, level = 8 }, message.user);
        // The cast reads the user as GroupEvent declares it; code holding either type must see one
        // author object.
        Assert.Same(message.user, ((GroupEvent)message).user);
        Assert.Equal((MessageType.Sticker, "x"), (message.message.type, message.message.value));
    }

    [Fact]
    public void ADonationRequestIsFullAtTwoGifts()
    {
        var half = Read<RequestDonationGroupEvent>(GroupEventType.RequestDonation, """{"donationCapacity":1,"user":{"groupRole":2}}""");
        var full = Read<RequestDonationGroupEvent>(
            GroupEventType.RequestDonation, """{"donationCapacity":2,"donors":[{"donate":20,"user":{"id":4}},{"donate":10}]}""");

        Assert.Equal((false, null, GroupRole.Member), (half.capacityReached, half.donors, half.user.role));
        Assert.True(full.capacityReached);
        Assert.Equal([(20, 4), (10, null)], full.donors!.Select(donor => (donor.donate, donor.user?.id)));
    }

    [Fact]
    public void ABadRecordFailsAloneAndIsSkippedInAList()
    {
        // In order: an undefined type, no text, text that breaks off, and a message event without
        // its message. The first fails on its type, the others while their JSON is read.
        GroupEventApiOutput[] bad =
        [
            Record(1, (GroupEventType)12, "{}"),
            Record(1, GroupEventType.Join, null),
            Record(1, GroupEventType.Join, "[1"),
            Record(1, GroupEventType.Message, "{}"),
        ];
        // The repeated id 7 shows a stable sort: id 3 comes first, then Left and Join keep the
        // order they were given in.
        GroupEventApiOutput[] good = [Record(7, GroupEventType.Left, "{}"), Record(7, GroupEventType.Join, "{}"), Record(3, 0, "{}")];

        Assert.Equal("Invalid group event type 12", Assert.Throws<ArgumentException>(() => Service.DeserializeGroupEvent(bad[0])).Message);
        Assert.All(bad[1..], record => Assert.ThrowsAny<JsonException>(() => Service.DeserializeGroupEvent(record)));
        Assert.Equal(
            [GroupEventType.RequestJoining, GroupEventType.Left, GroupEventType.Join],
            Service.DeserializeGroupEvents([.. bad, .. good]).Select(line => line.type));
        // One warning for each bad record also proves that the single calls above throw without
        // logging, or the count would exceed four.
        Assert.Equal(bad.Length, Client.Engine.Entries.Count(entry => entry.Type == LogType.Warning));
    }

    private static GroupEventApiOutput Record(long id, GroupEventType type, string? data) =>
        new() { id = id, eventType = type, @event = data };

    private T Read<T>(GroupEventType type, string data) => Assert.IsType<T>(Service.DeserializeGroupEvent(Record(1, type, data)).data);
}
