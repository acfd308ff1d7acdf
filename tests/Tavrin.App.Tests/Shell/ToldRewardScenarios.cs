/*
 * Plays several ways of taking a reward, with the local server paying the true sum while the game
 * has been told a false one. Each entry of the table holds the answer to falsify, the path of the
 * figure in it, the claim's request and the player's steps. The theory picks an entry by name,
 * prepares the account, puts a hook on the network that rewrites the figure, and then plays the
 * steps. It ends when the game and the server agree on the coins.
 */
using System.Net;
using Newtonsoft.Json.Linq;
using Tavrin.App.Tests.Social;
using Tavrin.LocalServer.Rewards;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Social;
using Tavrin.Services;

namespace Tavrin.App.Tests.Shell;

/// <summary>
/// Rewards that the game counts into the coins from a figure that an earlier answer named, or the shop's list that it keeps.
/// Here that figure is far above what the server pays, and the coins end as the server has them all the same.
/// </summary>
public sealed class ToldRewardScenarios
{
    /// <summary>
    /// It also bounds the final check, so it has to stay well above what the server pays.
    /// </summary>
    private const int Overstated = 1_000_000;
    private const string GameData = "Startup/GetGameData";
    private const string DailyClaim = "Rewards/ClaimDailyReward";

    private static readonly Dictionary<string, Reward> Rewards = new()
    {
        ["the day's reward"] = new(GameData, "$.model.dailyRewards[*].coins", DailyClaim, player =>
        {
            player.Sees<DailyRewardDialogBox>();
            player.Click("claimButton");
            player.SeesNo<DailyRewardDialogBox>();
        }),
        ["an invitation's reward"] = new("Users/GetInvitedUsers", "$.model[*].coinsReward", "Rewards/ClaimInvitationReward", player =>
        {
            player.OpenFromMenu<InvitersUI>("invitersButton");
            player.Back();
            player.Tap("دریافت");
            player.Sees("دریافت شد");
        }),
        ["the tour's free coins"] = new(null, null, "Accounts/CompleteTutorial", player =>
        {
            // This figure is not rewritten in an answer but set in the shop's list that the game
            // holds, so the entry has neither an answer nor a path.
            player.Get<IShopService>().shop!.hardCurrencyShop!.coins!.Single(pack => pack.id == ShopUI.TUTORIAL_FREE_PRODUCT_ID)
                .amount = Overstated;
            player.Click("فروشگاه");
            player.Click("رایگان");
        }),
        ["an inviter's code"] = new(GameData, "$.model.settings.inviteCoinsReward", "RedeemInviterCode", player =>
        {
            var code = player.NewHuman().Id.ToText();
            player.OpenFromMenu<InvitersUI>("invitersButton");
            player.Type("inviterCodeInputField", code);
            player.Click("submitCodeButton");
            player.Answer("سکه جایزه گرفتی");
        }),
    };

    public static TheoryData<string> Names => [.. Rewards.Keys];

    [AvaloniaTheory]
    [MemberData(nameof(Names))]
    public void ARewardNamedBeforeEndsAsTheServerPaidIt(string name)
    {
        var reward = Rewards[name];
        using var player = Player.AtHome((world, account) =>
        {
            if (reward.Claim == DailyClaim)
            {
                (RewardLedger.Of(world, account).DailyClaims, RewardLedger.Of(world, account).LastDailyClaim) = (2, null);
            }

            // Just the tour's entry, the one without an answer to falsify, needs a tutorial that
            // is still to be completed, because completing it is the claim.
            account.HasCompletedTutorial = reward.ToldBy is not null;
        });
        var claimed = new TaskCompletionSource();
        player.Network.Interference = async (request, send) =>
        {
            if (request.Url.Contains(reward.Claim, StringComparison.Ordinal))
            {
                // Marked before the claim is sent, so its own answer already passes unchanged.
                // TrySetResult allows for the claim being sent more than once, where SetResult
                // would throw.
                claimed.TrySetResult();
            }

            var answer = await send();
            // From the claim on, answers go through as the server wrote them; rewriting them
            // further would feed the false figure to the game again.
            if (claimed.Task.IsCompleted || reward.ToldBy is null || !request.Url.Contains(reward.ToldBy, StringComparison.Ordinal))
            {
                return answer;
            }

            var body = JObject.Parse(await answer.Content.ReadAsStringAsync());
            // The list is made first because Replace changes the tree that SelectTokens is still
            // walking. A path with [*] can match several figures.
            foreach (var figure in body.SelectTokens(reward.Figure!).ToList())
            {
                figure.Replace(Overstated);
            }

            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body.ToString()) };
        };
        if (reward.ToldBy == GameData)
        {
            // The hook is put in place after AtHome returns, so the game data is read again to
            // pass through it.
            player.Get<GameDataReader>().ReRead(() => { });
            player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        }

        var coins = player.Account.coins;
        reward.Take(player);

        Assert.True(claimed.Task.IsCompleted);
        // Equality alone could hold before the claim has changed anything, so the coins must also
        // have moved.
        player.Until(
            () => player.Account.coins != coins && player.Account.coins == player.OnServer.Coins, what: "the coins that the server paid");
        // Both ends are inclusive: at least one coin was paid, and less than the false figure was
        // added.
        Assert.InRange(player.Account.coins, coins + 1, coins + Overstated - 1);
    }

    /// <summary>The answer that names the reward, where in it, the claim's request, and how the player takes the reward.</summary>
    private sealed record Reward(string? ToldBy, string? Figure, string Claim, Action<Player> Take);
}
