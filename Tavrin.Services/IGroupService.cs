using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Services;

/// <summary>Groups: the player's own, held in memory and patched before each callback, and the lists and profiles of others.</summary>
public interface IGroupService
{
    /// <summary>Whether the server has told us if the player has a group.</summary>
    bool attemptedGroupData { get; }

    GroupDataServiceOutput? currentGroup { get; }

    /// <summary>The role in the player's own entry of the member list; null, and not settable, without one.</summary>
    GroupRole? currentGroupUserRole { get; set; }

    IEnumerator ChangeGroupRole(GroupRole role, long userId, Action<ServiceResponse> callback);

    IEnumerator Create(CreateGroupServiceInput input, Action<ServiceResponse<CreateGroupServiceOutput>> callback);

    IEnumerator DeleteMessage(long groupChatId, Action<ServiceResponse> callback);

    IEnumerator Donate(long groupChatId, GroupDonationType donationType, Action<ServiceResponse<DonateServiceOutput>> callback);

    /// <summary>
    /// Whether the game counts the player's own donation to the request in the coins: one on its way, or one that succeeded. One
    /// that the server made after the game gave up on its answer is not.
    /// </summary>
    bool IsOwnDonationCounted(long groupChatId);

    IEnumerator Edit(EditGroupServiceInput input, Action<ServiceResponse> callback);

    /// <summary>
    /// Loads the current group. Any answer without one, a failure included, leaves none. The changes told by
    /// <see cref="Heard"/> while it was on its way are made again on the group it brings.
    /// </summary>
    IEnumerator GetData(Action<ServiceResponse<GroupDataServiceOutput>> callback);

    /// <summary>Notes a change to the group that its hub told of, which a reading then on its way may not hold.</summary>
    void Heard(Action<GroupDataServiceOutput> change);

    /// <summary>Reads a profile. That of the current group also refreshes it, or drops it if the player no longer belongs.</summary>
    IEnumerator GetDetails(long groupId, Action<ServiceResponse<GroupDetailsServiceOutput>> callback);

    IEnumerator GetNearbyGroupsByScore(Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback);

    IEnumerator GetNearbyGroupsByWin(Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback);

    IEnumerator GetRandomGroups(Action<ServiceResponse<GroupServiceOutput[]>> callback);

    IEnumerator GetTopGroupsByScore(PageIndex pageIndex, Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback);

    IEnumerator GetTopGroupsByWin(PageIndex pageIndex, Action<ServiceResponse<GroupsByScoreServiceOutput[]>> callback);

    IEnumerator Join(long groupId, Action<ServiceResponse<GroupDataServiceOutput>> callback);

    IEnumerator Kick(long userId, Action<ServiceResponse> callback);

    IEnumerator Leave(Action<ServiceResponse> callback);

    IEnumerator ReportMessage(long groupChatId, Action<ServiceResponse> callback);

    IEnumerator RequestDonation(GroupDonationType donation, Action<ServiceResponse<RequestDonationServiceOutput>> callback);

    IEnumerator RequestJoining(long groupId, string? message, Action<ServiceResponse> callback);

    IEnumerator Search(SearchGroupServiceInput input, Action<ServiceResponse<GroupServiceOutput[]>> callback);

    /// <summary>Sends a message. Adding it to the chat is left to the chat page or the hub, whichever comes first.</summary>
    IEnumerator SendMessage(MessageModel message, Action<ServiceResponse<SendMessageServiceOutput>> callback);

    /// <summary>Forgets the current group; with <paramref name="resetAttempt"/>, also that the server was asked.</summary>
    void SetCurrentGroupToNull(bool resetAttempt);

    IEnumerator SetJoiningResult(bool accepted, long groupChatId, Action<ServiceResponse> callback);
}
