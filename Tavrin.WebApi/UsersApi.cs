/*
 * Reads rankings, invited users, user stats and search results through plain Get calls on the
 * shared WebApiClient, whose enumerator the caller runs. Rankings come in two kinds: the rows near
 * the player, which need no argument, and the top rows, which are asked for by page. Query
 * arguments are passed as alternating keys and values, an order that Search and IfPresent must
 * keep when they build the list.
 */
using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Users;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class UsersApi(WebApiClient client) : IUsersApi
{
    public IEnumerator GetNearbyUsersByLevel(Action<HttpResponse<UsersByLevelApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetNearbyUsersOrderedByLevel", callback);

    public IEnumerator GetNearbyUsersByScore(Action<HttpResponse<UsersByScoreApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetNearbyUsersOrderedByScore", callback);

    /// <summary>
    /// Ranking by question means by the count of confirmed questions, as the path shows.
    /// </summary>
    public IEnumerator GetNearbyUsersByQuestion(Action<HttpResponse<UserByQuestionApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetNearbyUsersOrderedByConfirmedQuestionCount", callback);

    public IEnumerator GetTopUsersByLevel(PageIndex pageIndex, Action<HttpResponse<UsersByLevelApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetTopUsersOrderedByLevel", callback, "Page", pageIndex);

    public IEnumerator GetTopUsersByScore(PageIndex pageIndex, Action<HttpResponse<UsersByScoreApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetTopUsersOrderedByScore", callback, "Page", pageIndex);

    public IEnumerator GetTopUsersByQuestion(PageIndex pageIndex, Action<HttpResponse<UserByQuestionApiOutput[]>> callback) =>
        client.Get("Leaderboards/GetTopUsersOrderedByConfirmedQuestionCount", callback, "Page", pageIndex);

    public IEnumerator GetInvitedUsers(Action<HttpResponse<InvitedUserApiOutput[]>> callback) =>
        client.Get("Users/GetInvitedUsers", callback);

    public IEnumerator GetUserStats(long userId, Action<HttpResponse<UserStatsApiOutput>> callback) =>
        client.Get("Users/GetStats", callback, "userId", userId);

    /// <summary>
    /// The name is always sent, empty when null, and the numeric bounds only when set. For the name
    /// "a b" and minLevel 5 alone, the list is "displayName", "a%20b", "minLevel", 5.
    /// </summary>
    public IEnumerator Search(UsersSearchApiInput input, Action<HttpResponse<UsersSearchApiOutput[]>> callback) =>
        client.Get("Users/Search", callback,
        [
            // Query values go out as given, and this one is whatever the player typed.
            "displayName", Uri.EscapeDataString(input.displayName ?? ""),
            .. IfPresent("minLevel", input.minLevel),
            .. IfPresent("minScore", input.minScore),
            .. IfPresent("maxLevel", input.maxLevel),
            .. IfPresent("maxScore", input.maxScore),
            .. IfPresent("userId", input.userId),
        ]);

    /// <summary>
    /// Returns both key and value or neither, so spreading the result cannot break the pairing.
    /// Only null drops the filter; a bound of 0 is still sent.
    /// </summary>
    private static object[] IfPresent(string key, long? value) => value is { } number ? [key, number] : [];
}
