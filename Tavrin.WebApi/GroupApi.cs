/*
 * Covers group membership, chat, donations, search and group rankings over the server's Groups and
 * Leaderboards areas. Three kinds of id are in play: groupId for a group, userId for a player and
 * groupEventId for one entry such as a message or a donation or join request. All are long, so the
 * compiler will not catch one passed in place of another. The class keeps no group state; callers
 * update theirs from the callback.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class GroupApi(WebApiClient client) : IGroupApi
{
    public IEnumerator ChangeGroupRole(GroupRole role, long userId, Action<HttpResponse> callback) =>
        client.PostStored("Groups/ChangeGroupRole", callback, new ChangeGroupRoleApiInput { role = role, userId = userId });

    /// <summary>
    /// The caller fills the input itself, and it is posted unchanged, as in Edit and Search.
    /// </summary>
    public IEnumerator Create(CreateGroupApiInput input, Action<HttpResponse<CreateGroupApiOutput>> callback) =>
        client.PostStored("Groups/Create", callback, input);

    public IEnumerator DeleteMessage(long groupEventId, Action<HttpResponse> callback) =>
        client.PostStored("Groups/DeleteMessage", callback, new DeleteMessageApiInput { groupEventId = groupEventId });

    /// <summary>
    /// Answers an existing donation request, named by its event id; RequestDonation is the call
    /// that creates one.
    /// </summary>
    public IEnumerator Donate(long groupEventId, Action<HttpResponse<DonateApiOutput>> callback) =>
        client.PostStored("Groups/Donate", callback, new DonateApiInput { groupEventId = groupEventId });

    public IEnumerator Edit(EditGroupApiInput input, Action<HttpResponse> callback) =>
        client.PostStored("Groups/Edit", callback, input);

    /// <summary>
    /// Takes no group id, so unlike GetDetails it cannot be pointed at a chosen group.
    /// </summary>
    public IEnumerator GetData(Action<HttpResponse<GroupDataApiOutput>> callback) =>
        client.Get("Groups/GetGroupData", callback);

    public IEnumerator GetDetails(long groupId, Action<HttpResponse<GroupDetailsApiOutput>> callback) =>
        client.Get("Groups/GetDetails", callback, "groupId", groupId);

    public IEnumerator GetRandomGroups(Action<HttpResponse<GroupApiOutput[]>> callback) =>
        client.Get("Groups/GetRandomGroups", callback);

    /// <summary>
    /// Answers with the same GroupDataApiOutput as GetData, so the joined group can be shown
    /// without a second request.
    /// </summary>
    public IEnumerator Join(long groupId, Action<HttpResponse<GroupDataApiOutput>> callback) =>
        client.PostStored("Groups/Join", callback, new JoinGroupApiInput { groupId = groupId });

    public IEnumerator Kick(long userId, Action<HttpResponse> callback) =>
        client.PostStored("Groups/Kick", callback, new KickApiInput { userId = userId });

    public IEnumerator Leave(Action<HttpResponse> callback) =>
        client.PostStored("Groups/Leave", callback);

    /// <summary>
    /// Posts to the ReportChat route, so searching the server's routes for the method name will not
    /// find it.
    /// </summary>
    public IEnumerator ReportMessage(long groupEventId, Action<HttpResponse> callback) =>
        client.PostStored("Groups/ReportChat", callback, new ReportMessageApiInput { groupEventId = groupEventId });

    public IEnumerator RequestDonation(GroupDonationType donation, Action<HttpResponse<RequestDonationApiOutput>> callback) =>
        client.PostStored("Groups/RequestDonation", callback, new RequestDonationApiInput { donationType = donation });

    /// <summary>
    /// message is optional: null goes into the input as it is. A reply to the request is given
    /// through SetJoiningResult.
    /// </summary>
    public IEnumerator RequestJoining(long groupId, string? message, Action<HttpResponse> callback) =>
        client.PostStored("Groups/RequestJoining", callback, new RequestJoiningGroupApiInput { groupId = groupId, message = message });

    /// <summary>
    /// A read whose criteria need a body, hence a post. It is the one post in this class made with
    /// Post and not PostStored, so do not align it with its neighbours without checking what the
    /// client does differently.
    /// </summary>
    public IEnumerator Search(SearchGroupApiInput input, Action<HttpResponse<GroupApiOutput[]>> callback) =>
        client.Post("Groups/Search", callback, input);

    public IEnumerator SendMessage(string message, Action<HttpResponse<SendMessageApiOutput>> callback) =>
        client.PostStored("Groups/SendMessage", callback, new SendMessageApiInput { message = message });

    /// <summary>
    /// One route carries both verdicts, true to admit and false to refuse. The event id identifies
    /// the join request, so no user id is needed.
    /// </summary>
    public IEnumerator SetJoiningResult(bool accepted, long groupEventId, Action<HttpResponse> callback) =>
        client.PostStored(
            "Groups/SetJoiningResult", callback, new SetJoinGroupResultApiInput { accepted = accepted, groupEventId = groupEventId });

    public IEnumerator GetNearbyGroupsByScore(Action<HttpResponse<GroupsByScoreApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetNearbyGroupsOrderedByScore", callback);

    /// <summary>
    /// Shares its row type with the score ranking, so a received array does not tell which order it
    /// came in; the caller must remember what it asked for.
    /// </summary>
    public IEnumerator GetNearbyGroupsByWin(Action<HttpResponse<GroupsByScoreApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetNearbyGroupsOrderedByWin", callback);

    /// <summary>
    /// Unlike the nearby rankings, the top lists are fetched page by page, with the PageIndex sent
    /// under the name Page.
    /// </summary>
    public IEnumerator GetTopGroupsByScore(PageIndex pageIndex, Action<HttpResponse<GroupsByScoreApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetTopGroupsOrderedByScore", callback, "Page", pageIndex);

    public IEnumerator GetTopGroupsByWin(PageIndex pageIndex, Action<HttpResponse<GroupsByScoreApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetTopGroupsOrderedByWin", callback, "Page", pageIndex);
}
