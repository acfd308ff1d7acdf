/*
 * Supplies user lists, leaderboards, statistics and searches from IUsersApi as service models. A
 * method wraps one API call in operations.Call, converts the output with a UsersMapper method in
 * Map, and passes the outcome to the caller's callback through Reply. The class holds nothing but
 * its two injected dependencies, and the IEnumerator it returns is left for the caller to run.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Users;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Users;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class UsersService(IUsersApi usersApi, ServiceOperations operations) : IUsersService
{
    /// <summary>
    /// The API method fits Call as it stands, because its only parameter is the completion
    /// callback. The array type named in Call also settles which ToRows is bound.
    /// </summary>
    public IEnumerator GetInvitedUsers(Action<ServiceResponse<InvitedUserServiceOutput[]>> callback) =>
        operations.Call<InvitedUserApiOutput[]>(usersApi.GetInvitedUsers).Map(UsersMapper.ToRows).Reply(callback);

    public IEnumerator GetNearbyUsersByLevel(Action<ServiceResponse<UsersByLevelServiceOutput[]>> callback) =>
        operations.Call<UsersByLevelApiOutput[]>(usersApi.GetNearbyUsersByLevel).Map(UsersMapper.ToRows).Reply(callback);

    public IEnumerator GetNearbyUsersByScore(Action<ServiceResponse<UsersByScoreServiceOutput[]>> callback) =>
        operations.Call<UsersByScoreApiOutput[]>(usersApi.GetNearbyUsersByScore).Map(UsersMapper.ToRows).Reply(callback);

    public IEnumerator GetNearbyUsersByQuestion(Action<ServiceResponse<UserByQuestionServiceOutput[]>> callback) =>
        operations.Call<UserByQuestionApiOutput[]>(usersApi.GetNearbyUsersByQuestion).Map(UsersMapper.ToRows).Reply(callback);

    /// <summary>
    /// Call supplies just a completion callback, so the lambda captures pageIndex and passes both
    /// on.
    /// </summary>
    public IEnumerator GetTopUsersByLevel(PageIndex pageIndex, Action<ServiceResponse<UsersByLevelServiceOutput[]>> callback) =>
        operations.Call<UsersByLevelApiOutput[]>(done => usersApi.GetTopUsersByLevel(pageIndex, done))
            .Map(UsersMapper.ToRows)
            .Reply(callback);

    public IEnumerator GetTopUsersByScore(PageIndex pageIndex, Action<ServiceResponse<UsersByScoreServiceOutput[]>> callback) =>
        operations.Call<UsersByScoreApiOutput[]>(done => usersApi.GetTopUsersByScore(pageIndex, done))
            .Map(UsersMapper.ToRows)
            .Reply(callback);

    public IEnumerator GetTopUsersByQuestion(PageIndex pageIndex, Action<ServiceResponse<UserByQuestionServiceOutput[]>> callback) =>
        operations.Call<UserByQuestionApiOutput[]>(done => usersApi.GetTopUsersByQuestion(pageIndex, done))
            .Map(UsersMapper.ToRows)
            .Reply(callback);

    /// <summary>
    /// Answers with a single object and not an array, hence ToStats in place of ToRows.
    /// </summary>
    public IEnumerator GetUserStats(long userId, Action<ServiceResponse<UserStatsServiceOutput>> callback) =>
        operations.Call<UserStatsApiOutput>(done => usersApi.GetUserStats(userId, done)).Map(UsersMapper.ToStats).Reply(callback);

    /// <summary>
    /// ToApiInput sits inside the lambda, so the input is translated when the lambda is invoked,
    /// not while the chain is being built.
    /// </summary>
    public IEnumerator Search(UsersSearchServiceInput input, Action<ServiceResponse<UsersSearchServiceOutput[]>> callback) =>
        operations.Call<UsersSearchApiOutput[]>(done => usersApi.Search(UsersMapper.ToApiInput(input), done))
            .Map(UsersMapper.ToRows)
            .Reply(callback);

    /// <summary>
    /// Looks a user up by id through the other overload, setting no other search field: Search(42,
    /// callback) searches with userId 42. The result is still an array.
    /// </summary>
    public IEnumerator Search(long userId, Action<ServiceResponse<UsersSearchServiceOutput[]>> callback) =>
        Search(new UsersSearchServiceInput { userId = userId }, callback);
}
