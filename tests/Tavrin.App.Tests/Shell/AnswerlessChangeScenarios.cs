using Tavrin.App.Tests.Matches;
using Tavrin.App.Tests.Settings;
using Tavrin.LocalServer.Matches;
using Tavrin.Presentation.Avatars;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using Economy = Tavrin.LocalServer.Players.Economy;
using ServerAccount = Tavrin.LocalServer.Players.Player;

namespace Tavrin.App.Tests.Shell;

/// <summary>
/// Requests that change something, carried out by the server but with their answers lost: the game reads back what they changed
/// and goes on as the server has it, with its figures equal to the server's, rather than offering the same choice again.
/// </summary>
public sealed class AnswerlessChangeScenarios
{
    private const int AvatarFor100Coins = 1001;

    private static readonly Dictionary<string, Change> Changes = new()
    {
        ["Shops/BuyAvatar"] = new(
            account => account.Coins = 100,
            player =>
            {
                player.Click("آواتار");
                player.Sees<AvatarShopUI>();
                return () =>
                {
                    player.Click(AvatarItem(player).SelectButton);
                    player.Click("می‌خرم");
                    return () => AvatarItem(player).Details!.type == ShopAvatarType.Set && player.OnServer.Avatar == "1001";
                };
            }),
        ["TurnBasedGames/ChangeCategories"] = new(
            account => account.Coins = Economy.ChangeCategories,
            player =>
            {
                var game = player.StartMatch();
                var page = player.DealCategories();
                var dealt = Dealt(page);
                return () =>
                {
                    player.Click("renewButton");
                    return () => !page.IsRenewing && !page.IsAnimating && !Dealt(page).SequenceEqual(dealt)
                        && Dealt(page).SequenceEqual(player.Server.Match(game.id).LatestRound.OfferedCategoryIds);
                };
            }),
        ["TurnBasedGames/NewRankedGame"] = new(
            null,
            player => () =>
            {
                player.Click("بازی جدید");
                return () => player.Shown<GameStatusUI>().FirstOrDefault()?.game.id == MatchesOnServer(player).SingleOrDefault();
            }),
        ["Settings/SetChatStatus"] = new(
            null,
            player =>
            {
                player.OpenSettings<ChatSettingsUI>("گفتگو و اعلان‌ها");
                return () =>
                {
                    player.Click("گفتگو با حریف");
                    return () => !player.OnServer.IsChatEnabled && !player.Account.chatEnabled;
                };
            }),
    };

    public static TheoryData<string> Paths => [.. Changes.Keys];

    [AvaloniaTheory]
    [MemberData(nameof(Paths))]
    public void AChangeWhoseAnswerWasLostIsReadBackAndGoesOn(string path)
    {
        var change = Changes[path];
        using var player = Player.AtHome(account => change.Arrange?.Invoke(account));
        var make = change.Reach(player);
        player.Network.BreakNextAnswer(path, Breakage.Lost);

        var isDone = make();

        player.Until(isDone, what: $"the change of {path} to show");
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Single(player.Network.Sent(path));
    }

    private static ShopAvatarItemView AvatarItem(Player player) =>
        player.Sees<ShopAvatarItemView>(item => item.Details?.avatarPartId == AvatarFor100Coins);

    private static List<int> Dealt(SelectGameCategoryUI page) => [.. page.categoryCards.Select(card => card.category!.id)];

    private static List<long> MatchesOnServer(Player player) =>
        player.Server.Read(world => world.Table<Match>().Where(match => match.HasPlayer(player.Id)).Select(match => match.Id).ToList());

    /// <summary>What a player changes: the account beforehand, the way to the control, and the press that returns the proof.</summary>
    private sealed record Change(Action<ServerAccount>? Arrange, Func<Player, Func<Func<bool>>> Reach);
}
