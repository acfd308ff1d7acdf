/*
 * Declares the group operations as coroutine-style calls: each returns an IEnumerator for the
 * caller to run and reports its outcome through the callback. Operations with an answer model pass
 * a response that has a payload, the others only a verdict. Check isSucceeded before using the
 * payload, which is default when no envelope could be read.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.WebApi;

/// <summary>The server's Groups area, and the group rankings of its Leaderboards area.</summary>
public interface IGroupApi
{
    IEnumerator ChangeGroupRole(GroupRole role, long userId, Action<HttpResponse> callback);

    IEnumerator Create(CreateGroupApiInput input, Action<HttpResponse<CreateGroupApiOutput>> callback);

    /// <summary>
    /// Takes the id of a group event, as Donate, ReportMessage and SetJoiningResult do, not that of
    /// a group or user.
    /// </summary>
    IEnumerator DeleteMessage(long groupEventId, Action<HttpResponse> callback);

    IEnumerator Donate(long groupEventId, Action<HttpResponse<DonateApiOutput>> callback);

    IEnumerator Edit(EditGroupApiInput input, Action<HttpResponse> callback);

    IEnumerator GetData(Action<HttpResponse<GroupDataApiOutput>> callback);

    IEnumerator GetDetails(long groupId, Action<HttpResponse<GroupDetailsApiOutput>> callback);

    IEnumerator GetRandomGroups(Action<HttpResponse<GroupApiOutput[]>> callback);

    /// <summary>
    /// Answers with the same model as GetData, so one handler can take both answers.
    /// </summary>
    IEnumerator Join(long groupId, Action<HttpResponse<GroupDataApiOutput>> callback);

    IEnumerator Kick(long userId, Action<HttpResponse> callback);

    IEnumerator Leave(Action<HttpResponse> callback);

    IEnumerator ReportMessage(long groupEventId, Action<HttpResponse> callback);

    IEnumerator RequestDonation(GroupDonationType donation, Action<HttpResponse<RequestDonationApiOutput>> callback);

    /// <summary>
    /// The message may be null. Unlike Join, this brings back no group data, only a verdict.
    /// </summary>
    IEnumerator RequestJoining(long groupId, string? message, Action<HttpResponse> callback);

    IEnumerator Search(SearchGroupApiInput input, Action<HttpResponse<GroupApiOutput[]>> callback);

    IEnumerator SendMessage(string message, Action<HttpResponse<SendMessageApiOutput>> callback);

    IEnumerator SetJoiningResult(bool accepted, long groupEventId, Action<HttpResponse> callback);

    IEnumerator GetNearbyGroupsByScore(Action<HttpResponse<GroupsByScoreApiOutput[]>> callback);

    IEnumerator GetNearbyGroupsByWin(Action<HttpResponse<GroupsByScoreApiOutput[]>> callback);

    IEnumerator GetTopGroupsByScore(PageIndex pageIndex, Action<HttpResponse<GroupsByScoreApiOutput[]>> callback);

    /// <summary>
    /// Shares its row model with the score ranking, so the answer's type does not tell the two
    /// apart.
    /// </summary>
    IEnumerator GetTopGroupsByWin(PageIndex pageIndex, Action<HttpResponse<GroupsByScoreApiOutput[]>> callback);
}
