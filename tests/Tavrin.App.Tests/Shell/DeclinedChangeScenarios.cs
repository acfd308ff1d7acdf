using Avalonia.Input;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Matches;
using Tavrin.Presentation.Avatars;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.WebSocket;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Shell;

/// <summary>
/// Changes that reach the server after the game gave up on their answers, read back that nothing had changed and offered the
/// choice again, which the player declined: what the game shows next is what the server has.
/// </summary>
public sealed class DeclinedChangeScenarios
{
    private const int AvatarFor100Coins = 1001;

    // What tells of the purchase: the reading that follows the decline, or a later one, as the game's hub comes back.
    [AvaloniaTheory]
    [InlineData("the decline")]
    [InlineData("a later reading")]
    public void AnAvatarBoughtAfterThePlayerDeclinedIsShownOwnedWithTheServersCoins(string evidence)
    {
        using var player = Player.AtHome(account => account.Coins = 100);
        player.Click("آواتار");
        player.Sees<AvatarShopUI>();
        var reachServer = player.Network.ReachLateNext("Shops/BuyAvatar");
        player.Click(AvatarItem(player).SelectButton);
        player.Click("می‌خرم");
        Assert.Equal($"{Strings.AnswerDidNotCome}\n{Strings.Retry}", player.Sees<MessageBox>(seconds: 40).message);

        Reach(reachServer);
        Assert.Equal(0, player.OnServer.Coins);
        player.Click(Strings.CancelButton);
        if (evidence == "a later reading")
        {
            ComeBack(player.Get<IGameHub>(), player);
        }

        player.Until(
            () => AvatarItem(player).Details!.type is ShopAvatarType.Bought or ShopAvatarType.Set, what: "the avatar to show as owned");
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Equal((0, 0), (player.Account.coins, player.OnServer.Coins));
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Single(player.Network.Sent("Shops/BuyAvatar"));
        player.Screenshot<AvatarShopUI>("bought-late");
    }

    // Declined, a new deal that the server made late is read, and the picker offers the server's cards.
    [AvaloniaFact]
    public void ANewDealDeclinedAfterTheServerDealtOffersTheServersCards()
    {
        using var player = Player.AtHome(account => account.Coins = Economy.ChangeCategories);
        var game = player.StartMatch();
        var page = player.DealCategories();
        var reachServer = player.Network.ReachLateNext("TurnBasedGames/ChangeCategories");
        player.Click("renewButton");
        Assert.Equal($"{Strings.AnswerDidNotCome}\n{Strings.Retry}", player.Sees<MessageBox>(seconds: 40).message);
        Reach(reachServer);
        player.Click(Strings.CancelButton);
        player.SeesNo<MessageBox>();

        var offered = player.Server.Match(game.id).LatestRound.OfferedCategoryIds;
        player.Until(() => Dealt(player.Sees<SelectGameCategoryUI>(shown => !shown.IsAnimating)).SequenceEqual(offered));
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Equal((0, 0), (player.Account.coins, player.OnServer.Coins));
        player.Screenshot<SelectGameCategoryUI>("dealt-by-the-server");
        player.Click(player.Sees<SelectGameCategoryUI>().categoryCards[1]);

        player.Sees<GetReadyUI>();
        Assert.Equal(offered[1], player.Server.Match(game.id).LatestRound.CategoryId);
        Assert.Single(player.Network.Sent("ChangeCategories"));
    }

    // A card the server no longer offers, dealt anew where the game could not see it: the refusal reads the match, and the
    // cards dealt next are the server's.
    [AvaloniaFact]
    public void APickRefusedAsNotOfferedReadsTheMatchAndTheServersCardsAreOffered()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.DealCategories();
        player.Server.Arrange(world => MatchFlow.OfferCategories(world, world.Table<Tavrin.LocalServer.Matches.Match>()[game.id]));

        player.Click(player.Sees<SelectGameCategoryUI>(shown => !shown.IsAnimating).categoryCards[0]);
        player.Click(player.Sees<MessageBox>().okButton);
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        var page = player.DealCategories();
        var offered = player.Server.Match(game.id).LatestRound.OfferedCategoryIds;
        Assert.Equal(offered, Dealt(page));
        player.Click(page.categoryCards[1]);

        player.Sees<GetReadyUI>();
        Assert.Equal(offered[1], player.Server.Match(game.id).LatestRound.CategoryId);
    }

    // The decline drops the copy that its request left, and the last reading finds the line that came late, which closes the
    // entry: the same line typed again is then a request of its own.
    [AvaloniaFact]
    public void AGroupChatLineTypedAgainAfterADeclineIsPostedAsANewLine()
    {
        using var player = GroupSteps.InGroup();
        player.OpenGroupsTab<GroupUI>();
        player.Until(() => player.Get<IGroupHub>().IsConnected);
        var reachServer = player.Network.ReachLateNext("Groups/SendMessage");
        Say(player, "سلام به همه");
        Assert.Equal($"{Strings.AnswerDidNotCome}\n{Strings.Retry}", player.Sees<MessageBox>(seconds: 40).message);
        Reach(reachServer);
        player.Click(Strings.CancelButton);
        player.SeesNo<TextEntryDialogBox>();
        player.Until(() => player.Texts.Count(text => text == "سلام به همه") == 1, what: "the late line to come by the hub");

        Say(player, "سلام به همه");

        player.SeesNo<TextEntryDialogBox>();
        player.Until(() => player.Texts.Count(text => text == "سلام به همه") == 2, what: "the line typed again to be posted");
        Assert.Equal(2, player.Server.Read(world =>
            GroupChat.Lines(world, world.GroupOf(world.Players[player.Id])!).Count(line => line.Type == GroupEventType.Message)));
        var (first, again) = (player.Network.Sent("Groups/SendMessage")[0], player.Network.Sent("Groups/SendMessage")[^1]);
        Assert.NotEqual(first.Headers["RequestId"], again.Headers["RequestId"]);
    }

    private static void Say(Player player, string line)
    {
        player.Click("پیام بنویس");
        player.Type(line);
        player.Press(PhysicalKey.Enter);
    }

    private static void ComeBack(IGameHub hub, Player player)
    {
        _ = hub.Disconnect();
        player.Until(() => !hub.IsConnected && !hub.IsInTransition);
        _ = hub.Connect();
    }

    private static ShopAvatarItemView AvatarItem(Player player) =>
        player.Sees<ShopAvatarItemView>(item => item.Details?.avatarPartId == AvatarFor100Coins);

    private static List<int> Dealt(SelectGameCategoryUI page) => [.. page.categoryCards.Select(card => card.category!.id)];

    private static void Reach(Func<Task> reachServer) =>
        Assert.True(reachServer().Wait(TimeSpan.FromSeconds(30)), "The server did not answer the late request.");
}
