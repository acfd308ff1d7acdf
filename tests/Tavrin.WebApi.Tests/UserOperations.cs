/*
 * Pairs leaderboard and user calls with the GET requests they are expected to send, with most
 * attention on how a search turns into a query string.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Tests;

public sealed class UserOperations : OperationTable<UserOperations>
{
    /// <summary>
    /// PageIndex members travel as their page number, so Page4 gives Page=4. In a search,
    /// displayName is written even when unset, other unset filters are dropped, and a zero such as
    /// minLevel=0 is kept. The last row checks escaping: &amp; becomes %26, = becomes %3D and #
    /// becomes %23, so the typed text cannot start a second userId parameter or cut off the query,
    /// while -._~ stay as they are.
    /// </summary>
    protected override Row[] Rows =>
    [
        Get<IUsersApi>("Leaderboards/GetNearbyUsersOrderedByLevel", (api, done) => api.GetNearbyUsersByLevel(done)),
        Get<IUsersApi>("Leaderboards/GetNearbyUsersOrderedByScore", (api, done) => api.GetNearbyUsersByScore(done)),
        Get<IUsersApi>("Leaderboards/GetNearbyUsersOrderedByConfirmedQuestionCount",
            (api, done) => api.GetNearbyUsersByQuestion(done)),
        Get<IUsersApi>("Leaderboards/GetTopUsersOrderedByLevel?Page=2", (api, done) => api.GetTopUsersByLevel(PageIndex.Page2, done)),
        Get<IUsersApi>("Leaderboards/GetTopUsersOrderedByScore?Page=4", (api, done) => api.GetTopUsersByScore(PageIndex.Page4, done)),
        Get<IUsersApi>("Leaderboards/GetTopUsersOrderedByConfirmedQuestionCount?Page=1",
            (api, done) => api.GetTopUsersByQuestion(PageIndex.Page1, done)),
        Get<IUsersApi>("Users/GetInvitedUsers", (api, done) => api.GetInvitedUsers(done)),
        Get<IUsersApi>("Users/GetStats?userId=5000000000", (api, done) => api.GetUserStats(5_000_000_000, done)),
        Get<IUsersApi>("Users/Search?displayName=&userId=7", (api, done) => api.Search(new() { userId = 7 }, done)),
        Get<IUsersApi>("Users/Search?displayName=abc&minLevel=0&minScore=2&maxLevel=3&maxScore=4&userId=5",
            (api, done) => api.Search(
                new() { displayName = "abc", minLevel = 0, minScore = 2, maxLevel = 3, maxScore = 4, userId = 5 }, done)),
        Get<IUsersApi>("Users/Search?displayName=%D8%A2%20%26userId%3D1%23%2B%25%21-._~",
            (api, done) => api.Search(new() { displayName = "آ &userId=1#+%!-._~" }, done)),
    ];
}
