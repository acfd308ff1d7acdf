/*
 * Checks what the user lists, statistics, search and friend list hand to their callers. Most tests
 * queue a JSON answer and compare the mapped rows, including fields the answer leaves out. The
 * friend list needs no server, because it is read from the loaded account.
 */
using Tavrin.Domain.Enums;
using Tavrin.Services.Models.Users;

namespace Tavrin.Services.Tests.AppServices;

public sealed class UsersServiceTests : LoadedServiceTest<IUsersService>
{
    /// <summary>
    /// Rank 102 comes before 101 in the answer and has to stay there, so the rows are not sorted.
    /// The first id does not fit an int, and the second row's missing fields become null and 0.
    /// </summary>
    [Fact]
    public void RowsKeepTheServersOrderAndRanks()
    {
        Server.Succeeds("""[{"userId":5000000000,"rank":102,"avatar":"1003","confirmedQuestionCount":4},{"userId":2,"rank":101}]""");

        var rows = Call<UserByQuestionServiceOutput[]>(done => Service.GetTopUsersByQuestion(PageIndex.Page3, done)).output!;

        Assert.Equal(
            [(5_000_000_000, 102, "1003", 4), (2, 101, null, 0)],
            rows.Select(row => (row.userId, row.rank, row.avatarPartIds, row.confirmedQuestionCount)));
    }

    [Fact]
    public void AnInvitedUsersRewardIsItsCoins()
    {
        Server.Succeeds("""[{"userId":3,"avatar":"1001","coinsReward":150,"claimed":true}]""");

        var invited = Call<InvitedUserServiceOutput[]>(Service.GetInvitedUsers).output!;

        Assert.Equivalent(new { userId = 3L, avatarPartIds = "1001", coins = 150, claimed = true }, Assert.Single(invited));
    }

    [Fact]
    public void StatisticsAreMappedInDepthAndSurviveMissingPieces()
    {
        Server.Succeeds("{}").Succeeds("""
            {"avatar":"1002","group":{"title":"Owls","badge":3},"leagueRank":{"weekSecondRank":2},
             "details":[{"category":{"id":4,"title":"Sport"},"correctAnswers":5,"incorrectAnswers":1},{"correctAnswers":2}]}
            """);

        // The first answer is an empty object: the list of details becomes empty, while group and
        // league rank stay null.
        var bare = Call<UserStatsServiceOutput>(done => Service.GetUserStats(1, done)).output!;
        var full = Call<UserStatsServiceOutput>(done => Service.GetUserStats(1, done)).output!;

        Assert.Equal((0, null, null), (bare.details.Length, bare.group, bare.leagueRank));
        Assert.Equal(("1002", "Owls", 2), (full.avatarPartIds, full.group!.title, full.leagueRank!.weekSecondRank));
        // The second detail has no category in the answer, yet its category can be read without a
        // null check and merely has no title.
        Assert.Equal([("Sport", 5), (null, 2)], full.details.Select(detail => (detail.category.title, detail.correctAnswers)));
    }

    [Fact]
    public void ASearchByIdSendsAnEmptyNameAndAnAbsentModelIsNoOutput()
    {
        Server.Succeeds();

        var response = Call<UsersSearchServiceOutput[]>(done => Service.Search(42, done));

        Assert.Equal("Users/Search?displayName=&userId=42", Assert.Single(Server.Requests).Path);
        // Here an OK without a model is a success with null output, so callers must check the
        // output as well as isSucceeded.
        Assert.Equal((true, null), (response.isSucceeded, response.output));
    }

    [Fact]
    public void TheFriendListIsReadAfreshAndHandedOutAsACopy()
    {
        var friends = Client.Get<IFriendHelperService>();
        Assert.Equal(0, friends.friendCount);

        // The low 32 bits of this id are 7, so an id cut down to an int would be taken for user 7.
        // The count was 0 before and must now be 1, which rules out a list read once and kept.
        Account.friendIds.Add(0x1_0000_0007);
        // Writing into the returned array must not reach the account, or user 7 would become a
        // friend in place of the real one.
        friends.GetAll()[0] = 7;

        Assert.Equal((1, true, false), (friends.friendCount, friends.IsFriend(0x1_0000_0007), friends.IsFriend(7)));
    }
}
