/*
 * Holds the player's current group and keeps it in step with the group requests. GetData and Join
 * take the group from the server, Create builds it locally, and the other requests change its
 * members, events or title once the server has confirmed. Changes told by the hub are recorded
 * through Heard, and GetData repeats those that came in during its request. A not-found answer is
 * used as news too: the member, event or group concerned is removed locally. Coins and levels are
 * booked on the account details in the startup game data.
 */
using System.Collections;
using Tavrin.Core.Utils;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Messaging;
using Tavrin.Services.Models.Startup;
using Tavrin.WebApi;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class GroupService(
    IGroupApi groupApi,
    IAccountService accountService,
    IGroupEventsService groupEventsService,
    IMessagingService messagingService,
    IStartupService startupService,
    ServiceOperations operations) : IGroupService
{
    // What the group's hub told of lately, each numbered, to be told again on top of a reading that was on its way meanwhile.
    private const int HeardKept = 64;

    // The requests to which the player's own donation is counted by the game: sent and not yet answered, or given.
    private readonly HashSet<long> _ownDonations = [];

    /// <summary>
    /// Oldest first, so changes are repeated in the order in which they were heard.
    /// </summary>
    private readonly Queue<(int Number, Action<GroupDataServiceOutput> Change)> _heard = [];
    /// <summary>
    /// Counts all changes ever heard, not those in the queue. It must not go down when old ones are
    /// dropped, since GetData compares numbers with it.
    /// </summary>
    private int _heardCount;

    /// <summary>
    /// True once GetData has had a definite answer, a group or not found. Other failures leave it,
    /// so a caller can tell having no group from not knowing yet.
    /// </summary>
    public bool attemptedGroupData { get; private set; }

    public GroupDataServiceOutput? currentGroup { get; private set; }

    /// <summary>
    /// Reads and writes the player's own entry in the member list, so there is no second copy of
    /// the role. Setting null is ignored, and so is a role when there is no group or the player is
    /// not among its members.
    /// </summary>
    public GroupRole? currentGroupUserRole
    {
        get => currentGroup?.GetMember(accountService.userId)?.role;
        set
        {
            if (value is { } role)
            {
                currentGroup?.GetMember(accountService.userId)?.role = role;
            }
        }
    }

    private GameDataServiceOutput GameData => startupService.RequireGameData();

    /// <summary>
    /// If the server no longer finds the user in the group, the local member is removed instead of
    /// given the role.
    /// </summary>
    public IEnumerator ChangeGroupRole(GroupRole role, long userId, Action<ServiceResponse> callback) =>
        operations.Call(done => groupApi.ChangeGroupRole(role, userId, done))
            .OnSuccess(() => GiveRole(role, userId))
            .OnCode(ApiResultCode.UserNotFoundInGroup, () => RemoveMember(userId))
            .Reply(callback);

    public IEnumerator Create(CreateGroupServiceInput input, Action<ServiceResponse<CreateGroupServiceOutput>> callback) =>
        operations.Call<CreateGroupApiOutput>(done => groupApi.Create(GroupMapper.ToApiInput(input), done))
            .Map(GroupMapper.ToCreatedGroup)
            .OnModel(created => Found(created.id, input))
            .Reply(callback);

    /// <summary>
    /// Not found means that the line is gone already, so it is removed here just as after a
    /// success.
    /// </summary>
    public IEnumerator DeleteMessage(long groupChatId, Action<ServiceResponse> callback) =>
        operations.Call(done => groupApi.DeleteMessage(groupChatId, done))
            .OnSuccessOr(ApiResultCode.NotFound, () => RemoveEvent(groupChatId))
            .Reply(callback);

    public IEnumerator Donate(long groupChatId, GroupDonationType donationType, Action<ServiceResponse<DonateServiceOutput>> callback)
    {
        // Done before the request is built. This method is no iterator, so the id is marked as
        // soon as it is called, not when the enumerator is first advanced.
        _ownDonations.Add(groupChatId);
        return operations.Call<DonateApiOutput>(done => groupApi.Donate(groupChatId, done))
            .Map(GroupMapper.ToDonation)
            .OnModel(donation => BookDonation(donationType, donation))
            .Reply(response =>
            {
                if (!response.isSucceeded)
                {
                    // A failed donation is unmarked before the callback runs, so the caller
                    // already sees it as not counted. After a success the id stays.
                    _ownDonations.Remove(groupChatId);
                }

                callback(response);
            });
    }

    public bool IsOwnDonationCounted(long groupChatId) => _ownDonations.Contains(groupChatId);

    public IEnumerator Edit(EditGroupServiceInput input, Action<ServiceResponse> callback) =>
        operations.Call(done => groupApi.Edit(GroupMapper.ToApiInput(input), done))
            .OnSuccess(() =>
            {
                // Badge and title are copied after the server has accepted; with no current group
                // both lines do nothing.
                currentGroup?.badge = input.badge;
                currentGroup?.title = input.title;
            })
            .Reply(callback);

    public IEnumerator GetData(Action<ServiceResponse<GroupDataServiceOutput>> callback)
    {
        // The server may have read the group before a change that its hub told of while the answer was on its way, and the
        // answer would take that change back: each is made again on the group read.
        var heardBefore = _heardCount;
        // If five changes were heard before the request and numbers 6 and 7 arrive during it,
        // those two are made again on the group read. Earlier ones are taken to be in the reading.
        yield return operations.Call<GroupDataApiOutput>(groupApi.GetData)
            .Map(ToGroupData)
            .OnAnswer((answer, group) =>
            {
                // Without a verdict the server has said nothing of the group, and the one known stays.
                if (answer.isSucceeded || answer.isApiError)
                {
                    // An error from the API itself comes with no group, so this also drops the one
                    // known.
                    currentGroup = group;
                    // The copy by ToList keeps the loop sound should a change call Heard, which
                    // alters the queue.
                    foreach (var (_, change) in group is null ? [] : _heard.Where(heard => heard.Number > heardBefore).ToList())
                    {
                        change(group!);
                    }
                }

                // Once true it stays true here; SetCurrentGroupToNull can reset it.
                attemptedGroupData |= answer.isSucceeded || answer.resultCode == ApiResultCode.NotFound;
            })
            .Reply(callback);
    }

    /// <summary>
    /// Keeps the change for a reading under way and does not apply it to currentGroup; that is left
    /// to the caller. The change must bear being run later, on another group object than the one it
    /// was first made on.
    /// </summary>
    public void Heard(Action<GroupDataServiceOutput> change)
    {
        _heard.Enqueue((++_heardCount, change));
        // The 65th change pushes out the oldest, so a reading during which more than 64 arrive
        // gets the latest 64 again.
        if (_heard.Count > HeardKept)
        {
            _heard.Dequeue();
        }
    }

    /// <summary>
    /// A look at any group's details also refreshes the current group if it is the same one, before
    /// the callback runs.
    /// </summary>
    public IEnumerator GetDetails(long groupId, Action<ServiceResponse<GroupDetailsServiceOutput>> callback) =>
        operations.Call<GroupDetailsApiOutput>(done => groupApi.GetDetails(groupId, done))
            .Map(GroupMapper.ToDetails)
            .OnAnswer((answer, _) => RefreshIfCurrent(groupId, answer))
            .Reply(callback);

    public IEnumerator GetNearbyGroupsByScore(Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback) =>
        GetRanking(groupApi.GetNearbyGroupsByScore, callback);

    public IEnumerator GetNearbyGroupsByWin(Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback) =>
        GetRanking(groupApi.GetNearbyGroupsByWin, callback);

    public IEnumerator GetRandomGroups(Action<ServiceResponse<GroupServiceOutput[]>> callback) =>
        operations.Call<GroupApiOutput[]>(groupApi.GetRandomGroups).Map(GroupMapper.ToGroups).Reply(callback);

    public IEnumerator GetTopGroupsByScore(PageIndex pageIndex, Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback) =>
        GetRanking(done => groupApi.GetTopGroupsByScore(pageIndex, done), callback);

    public IEnumerator GetTopGroupsByWin(PageIndex pageIndex, Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback) =>
        GetRanking(done => groupApi.GetTopGroupsByWin(pageIndex, done), callback);

    /// <summary>
    /// The current group is set when the answer holds a group; a refused request leaves the earlier
    /// state alone.
    /// </summary>
    public IEnumerator Join(long groupId, Action<ServiceResponse<GroupDataServiceOutput>> callback) =>
        operations.Call<GroupDataApiOutput>(done => groupApi.Join(groupId, done))
            .Map(ToGroupData)
            .OnModel(group => currentGroup = group)
            .Reply(callback);

    /// <summary>
    /// A user whom the server no longer finds in the group is removed like one just kicked.
    /// </summary>
    public IEnumerator Kick(long userId, Action<ServiceResponse> callback) =>
        operations.Call(done => groupApi.Kick(userId, done))
            .OnSuccessOr(ApiResultCode.UserNotFoundInGroup, () => RemoveMember(userId))
            .Reply(callback);

    public IEnumerator Leave(Action<ServiceResponse> callback) =>
        operations.Call(groupApi.Leave).OnSuccess(() => currentGroup = null).Reply(callback);

    /// <summary>
    /// A reported message stays in the list after a success; it is removed when the server says
    /// that it no longer exists.
    /// </summary>
    public IEnumerator ReportMessage(long groupChatId, Action<ServiceResponse> callback) =>
        operations.Call(done => groupApi.ReportMessage(groupChatId, done))
            .OnCode(ApiResultCode.NotFound, () => RemoveEvent(groupChatId))
            .Reply(callback);

    /// <summary>
    /// The time of the request is noted from the server clock in the account details. For a
    /// response that did not succeed the output is set to null, so the callback can't take a
    /// leftover model for a result.
    /// </summary>
    public IEnumerator RequestDonation(GroupDonationType donation, Action<ServiceResponse<RequestDonationServiceOutput>> callback) =>
        operations.Call<RequestDonationApiOutput>(done => groupApi.RequestDonation(donation, done))
            .Map(GroupMapper.ToDonationRequest)
            .OnSuccess(_ => GameData.accountDetails.lastRequestDonationDate = ServerTime.now)
            .Reply(response => callback(new(response, response.isSucceeded ? response.output : null)));

    public IEnumerator RequestJoining(long groupId, string? message, Action<ServiceResponse> callback) =>
        operations.Call(done => groupApi.RequestJoining(groupId, message, done)).Reply(callback);

    public IEnumerator Search(SearchGroupServiceInput input, Action<ServiceResponse<GroupServiceOutput[]>> callback) =>
        operations.Call<GroupApiOutput[]>(done => groupApi.Search(GroupMapper.ToApiInput(input), done))
            .Map(GroupMapper.ToGroups)
            .Reply(callback);

    public IEnumerator SendMessage(MessageModel message, Action<ServiceResponse<SendMessageServiceOutput>> callback) =>
        operations.Call<SendMessageApiOutput>(done => groupApi.SendMessage(messagingService.Encode(message), done))
            .Map(GroupMapper.ToSentMessage)
            .Reply(callback);

    /// <summary>
    /// With resetAttempt true the flag becomes false; with false it keeps its value.
    /// </summary>
    public void SetCurrentGroupToNull(bool resetAttempt)
    {
        currentGroup = null;
        attemptedGroupData &= !resetAttempt;
    }

    /// <summary>
    /// Whether accepted or rejected, the request has been dealt with, so its line goes. The new
    /// member, if any, is not added here.
    /// </summary>
    public IEnumerator SetJoiningResult(bool accepted, long groupChatId, Action<ServiceResponse> callback) =>
        operations.Call(done => groupApi.SetJoiningResult(accepted, groupChatId, done))
            .OnSuccessOr(ApiResultCode.NotFound, () => RemoveEvent(groupChatId))
            .Reply(callback);

    /// <summary>
    /// The four rankings differ in their request alone and share this chain; those by page bind the
    /// page index in a lambda first.
    /// </summary>
    private IEnumerator GetRanking(
        Func<Action<HttpResponse<GroupsByScoreApiOutput[]>>, IEnumerator> request,
        Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback) =>
        operations.Call(request).Map(GroupMapper.ToRanking).Reply(callback);

    /// <summary>
    /// The events come out sorted by id and without unreadable lines, as DeserializeGroupEvents
    /// leaves them.
    /// </summary>
    private GroupDataServiceOutput ToGroupData(GroupDataApiOutput group) => new()
    {
        badge = group.badge,
        events = groupEventsService.DeserializeGroupEvents(group.events),
        id = group.id,
        onlineMemberCount = group.onlineMemberCount,
        members = GroupMapper.ToMembers(group.members),
        score = group.score,
        title = group.title,
    };

    /// <summary>
    /// Takes the price from the local coins and builds the new group without a further request: the
    /// id comes from the server, title and badge from the input, and the founder from the account
    /// as sole member and leader. The group's score therefore starts as the founder's own.
    /// </summary>
    private void Found(long groupId, CreateGroupServiceInput input)
    {
        var account = GameData.accountDetails;
        account.coins = account.coins.Minus(GameData.settings.creatingGroupCoins);

        var founder = new GroupDetailsMemberServiceOutput
        {
            avatarPartIds = account.avatarPartIds,
            displayName = account.displayName,
            id = accountService.userId,
            level = account.level,
            role = GroupRole.Leader,
            score = account.score,
        };
        currentGroup = new GroupDataServiceOutput
        {
            badge = input.badge,
            id = groupId,
            members = [founder],
            onlineMemberCount = 1,
            score = account.score,
            title = input.title,
        };
    }

    private void BookDonation(GroupDonationType donationType, DonateServiceOutput donation)
    {
        var account = GameData.accountDetails;
        // Coins are taken for a coin donation alone. Experience and level below are set for both
        // outcomes of this test, as new totals from the server and not as amounts to add.
        if (donationType == GroupDonationType.Coins)
        {
            account.coins = account.coins.Minus(GameData.settings.donatingCoinAmount);
        }

        account.experience = donation.experience;
        account.level = donation.level;
    }

    /// <summary>
    /// Brings the current group up to date from details fetched for it; details of another group,
    /// or having none, change nothing.
    /// </summary>
    private void RefreshIfCurrent(long groupId, HttpResponse<GroupDetailsApiOutput> answer)
    {
        if (currentGroup is not { } group || group.id != groupId)
        {
            return;
        }

        if (answer.payload is { } details)
        {
            // Mapped afresh: the profile page edits the members of its own output.
            var members = GroupMapper.ToMembers(details.members);
            // A member list without the player means that they are no longer in the group, so the
            // current group is dropped rather than updated.
            if (members.Exists(member => member.id == accountService.userId))
            {
                // The object is changed in place, so those who hold it see the new values, and its
                // events and online count, which are not touched here, stay.
                group.badge = details.badge;
                group.members = members;
                group.score = details.totalScore;
                group.title = details.title;
            }
            else
            {
                currentGroup = null;
            }
        }

        // Stands apart from the payload check because a not-found answer need not carry details.
        if (answer.resultCode == ApiResultCode.NotFound)
        {
            currentGroup = null;
        }
    }

    private void GiveRole(GroupRole role, long userId)
    {
        // A group keeps one leader: when the leader passes the role on, they become co-leader
        // first. The order also covers a leader who is given the role again: co-leader for a
        // moment, then leader by the last line. After that line the test could no longer tell the
        // cases apart.
        if (role == GroupRole.Leader && currentGroupUserRole == GroupRole.Leader)
        {
            currentGroupUserRole = GroupRole.CoLeader;
        }

        currentGroup?.GetMember(userId)?.role = role;
    }

    /// <summary>
    /// A user who is not in the list, or no current group, is passed over, so it can follow both a
    /// success and a not-found answer.
    /// </summary>
    private void RemoveMember(long userId)
    {
        if (currentGroup?.GetMember(userId) is { } member)
        {
            currentGroup.members.Remove(member);
        }
    }

    private void RemoveEvent(long eventId)
    {
        // Finds the line by its event id, the same number that callers send as groupChatId. If it
        // is gone already, nothing happens.
        if (currentGroup?.events.Find(line => line.id == eventId) is { } groupEvent)
        {
            currentGroup.events.Remove(groupEvent);
        }
    }
}
