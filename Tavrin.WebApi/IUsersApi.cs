/*
 * Declares user rankings by level, score and question, plus statistics, search and invitations,
 * each answering through its callback with a payload. The nearby rankings need no argument besides
 * the callback, while the top ones are read by PageIndex. Both forms of a ranking share one row
 * model, so the same code can show either.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Users;

namespace Tavrin.WebApi;

/// <summary>The server's operations for user rankings, statistics, search and invitations.</summary>
public interface IUsersApi
{
    IEnumerator GetNearbyUsersByLevel(Action<HttpResponse<UsersByLevelApiOutput[]>> callback);

    IEnumerator GetNearbyUsersByScore(Action<HttpResponse<UsersByScoreApiOutput[]>> callback);

    IEnumerator GetNearbyUsersByQuestion(Action<HttpResponse<UserByQuestionApiOutput[]>> callback);

    IEnumerator GetTopUsersByLevel(PageIndex pageIndex, Action<HttpResponse<UsersByLevelApiOutput[]>> callback);

    IEnumerator GetTopUsersByScore(PageIndex pageIndex, Action<HttpResponse<UsersByScoreApiOutput[]>> callback);

    IEnumerator GetTopUsersByQuestion(PageIndex pageIndex, Action<HttpResponse<UserByQuestionApiOutput[]>> callback);

    IEnumerator GetInvitedUsers(Action<HttpResponse<InvitedUserApiOutput[]>> callback);

    IEnumerator GetUserStats(long userId, Action<HttpResponse<UserStatsApiOutput>> callback);

    IEnumerator Search(UsersSearchApiInput input, Action<HttpResponse<UsersSearchApiOutput[]>> callback);
}
