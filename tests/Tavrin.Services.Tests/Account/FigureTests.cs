/*
 * Checks that figures from the server stay within a sensible range, whether they are added to a
 * balance or set on a model. The theory runs three operations that change coins with extreme
 * rewards and prices, and the fact assigns negative values to account and group models and reads
 * them back.
 */
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Tests.Account;

public sealed class FigureTests : LoadedServiceTest<IAccountService>
{
    /// <summary>
    /// Columns are operation, coins held, reward or price, and coins expected. A price of
    /// int.MinValue raises the balance, as subtracting it adds; 100 less int.MaxValue stops at 0;
    /// and 640 less 40 is a plain 600.
    /// </summary>
    public static TheoryData<string, int, int, int> Sums => new()
    {
        { "invitation", 100, int.MaxValue, int.MaxValue },
        { "invitation", int.MaxValue - 1, 50, int.MaxValue },
        { "rename", 100, int.MinValue, int.MaxValue },
        { "rename", 100, int.MaxValue, 0 },
        { "group", 640, int.MinValue, int.MaxValue },
        { "group", 640, 40, 600 },
    };

    [Theory]
    [MemberData(nameof(Sums))]
    public void ASumOfCoinsStopsAtWhatTheBalanceCanHold(string operation, int coins, int figure, int expected)
    {
        Account.coins = coins;
        // One figure fills all three settings, so each case needs just one number whichever
        // operation it names.
        GameData.settings.inviteCoinsReward = GameData.settings.renameCoins = GameData.settings.creatingGroupCoins = figure;
        // Creating a group needs a model with an id in its answer, while the other two succeed
        // without one.
        Server.Succeeds(operation == "group" ? """{"id":9}""" : "null");

        var response = operation switch
        {
            "invitation" => Call(done => Service.RedeemInviterCode("X", done)),
            "rename" => Call(Client.Get<IShopService>().BuyRenameAbility),
            _ => Call<CreateGroupServiceOutput>(done => Client.Get<IGroupService>().Create(new() { title = "گروه" }, done)),
        };

        Assert.True(response.isSucceeded);
        Assert.Equal(expected, Account.coins);
    }

    [Fact]
    public void LevelsAndCountsStayWithinWhatTheyCanMean()
    {
        var account = new AccountDetailsServiceModel
        {
            level = -7,
            experience = -1,
            score = int.MinValue,
            newInboxMessageCount = -3,
            unclaimedInvitationRewardCount = -1,
        };
        var group = new GroupDataServiceOutput { memberCount = -5, onlineMemberCount = -2 };

        // The lowest level is 1, while the counts, experience and score stop at 0.
        Assert.Equal((1, 0, 0, 0, 0), (account.level, account.experience, account.score, account.newInboxMessageCount,
            account.unclaimedInvitationRewardCount));
        Assert.Equal((0, 0), (group.memberCount, group.onlineMemberCount));
        var found = new GroupServiceOutput { memberCount = -5, totalScore = -1 };
        var ranked = new GroupsByScoreServiceOutput { memberCount = -5, totalScore = -1, wins = -2 };
        Assert.Equal((0, 0, 0, 0, 0), (found.memberCount, found.totalScore, ranked.memberCount, ranked.totalScore, ranked.wins));

        account.level = 12;
        // The decrement hands -1 to the setter, which holds the count at 0.
        account.unclaimedInvitationRewardCount--;
        Assert.Equal((12, 0), (account.level, account.unclaimedInvitationRewardCount));
    }
}
