/*
 * Declares queries about users, each handed back as an enumerator that the caller must run, with
 * the result arriving through the callback. The callback gets a ServiceResponse, whose verdict is
 * to be tested before its output is used. Rankings come in two forms: a page that the caller
 * picks, or a nearby list that takes nothing but the callback.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Users;

namespace Tavrin.Services;

/// <summary>What the server knows about users: rankings, statistics, search and invitations. Nothing is cached.</summary>
public interface IUsersService
{
    IEnumerator GetInvitedUsers(Action<ServiceResponse<InvitedUserServiceOutput[]>> callback);

    IEnumerator GetNearbyUsersByLevel(Action<ServiceResponse<UsersByLevelServiceOutput[]>> callback);

    IEnumerator GetNearbyUsersByScore(Action<ServiceResponse<UsersByScoreServiceOutput[]>> callback);

    IEnumerator GetNearbyUsersByQuestion(Action<ServiceResponse<UserByQuestionServiceOutput[]>> callback);

    IEnumerator GetTopUsersByLevel(PageIndex pageIndex, Action<ServiceResponse<UsersByLevelServiceOutput[]>> callback);

    IEnumerator GetTopUsersByScore(PageIndex pageIndex, Action<ServiceResponse<UsersByScoreServiceOutput[]>> callback);

    IEnumerator GetTopUsersByQuestion(PageIndex pageIndex, Action<ServiceResponse<UserByQuestionServiceOutput[]>> callback);

    IEnumerator GetUserStats(long userId, Action<ServiceResponse<UserStatsServiceOutput>> callback);

    IEnumerator Search(UsersSearchServiceInput input, Action<ServiceResponse<UsersSearchServiceOutput[]>> callback);

    /// <summary>
    /// Takes an id yet answers with an array, as the other overload does, so one callback can serve
    /// both.
    /// </summary>
    IEnumerator Search(long userId, Action<ServiceResponse<UsersSearchServiceOutput[]>> callback);
}
