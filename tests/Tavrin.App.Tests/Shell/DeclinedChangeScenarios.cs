using Avalonia.Input;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.LocalServer.Matches;
using Tavrin.Presentation.Avatars;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;
using Tavrin.Services.Models.Account;
using Tavrin.Testing.Server;
using Tavrin.WebApi.Infrastructure;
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

    // The line never reached the server, and the chat read back for it failed too: cancelled, the line is given up, and no
    // restart or launch sends it. The same words said again are a line of their own, and arrive.
    [AvaloniaTheory]
    [InlineData("restart")]
    [InlineData("relaunch")]
    public void AChatLineGivenUpWhenItsReadingFailedIsNeverSentAndTheSameWordsSaidAgainArrive(string then)
    {
        using var player = Player.AtHome();
        var other = player.NewHuman();
        player.MeetInFriendlyMatch(other);
        player.Click("گفتگو");
        player.Sees<GameChatUI>();
        player.Network.DropNext("Users/SendMessage");
        player.Network.DropNext("Users/GetChat");
        Write(player, "بازی خوبی بود");
        Assert.Equal($"{Strings.ServerIsUnreachable}\n{Strings.Retry}", player.Sees<MessageBox>(seconds: 40).message);
        player.Click(Strings.CancelButton);
        player.SeesNo<MessageBox>();
        Assert.Empty(player.Get<IPendingRequestService>().pendingRequests);

        if (then == "restart")
        {
            player.Get<IApplicationService>().Restart();
            player.ReachesHome();
        }
        else
        {
            player.Relaunch();
        }

        Assert.Single(player.Network.Sent("Users/SendMessage"));
        Assert.Equal(0, LinesOnServer(player, other));
        player.Click(player.Sees<CurrentUserTurnGameView>());
        player.Click("گفتگو");
        Write(player, "بازی خوبی بود");

        player.SeesNo<TextEntryDialogBox>();
        player.Sees<GameTextMessageView>(view => view.userId == player.Id);
        Assert.Equal(1, LinesOnServer(player, other));
        var (first, again) = (player.Network.Sent("Users/SendMessage")[0], player.Network.Sent("Users/SendMessage")[^1]);
        Assert.NotEqual(first.Headers["RequestId"], again.Headers["RequestId"]);
    }

    // The purchase never reached the server, and the game data read back for it failed too. Quit, restarted from the prompt
    // of the second failure in a row, or the window closed with the prompt open, the purchase is given up: the next start does
    // not make it, and the same press afterwards buys the avatar under an id of its own.
    [AvaloniaTheory]
    [InlineData("quit")]
    [InlineData("restart")]
    [InlineData("window closed")]
    public void APurchaseGivenUpWhenItsReadingFailedIsNotMadeAtTheNextStart(string answer)
    {
        using var player = Player.AtHome(account => account.Coins = 100);
        player.Click("آواتار");
        player.Sees<AvatarShopUI>();
        player.Network.DropNext("Shops/BuyAvatar");
        player.Network.AnswerNext("GetGameData", 500);
        player.Click(AvatarItem(player).SelectButton);
        player.Click("می‌خرم");
        player.Sees<MessageBox>(seconds: 40);
        if (answer == "quit")
        {
            player.Click(Strings.QuitButton);
            player.Until(() => player.HasQuit);
            player.Relaunch();
        }
        else if (answer == "window closed")
        {
            player.Launch(static _ => { });
            player.ReachesHome();
        }
        else
        {
            player.Network.AnswerNext("GetGameData", 500);
            player.Click(Strings.RetryButton);
            player.Sees(Strings.RestartButton);
            player.Click(Strings.RestartButton);
            player.ReachesHome();
        }

        Assert.Single(player.Network.Sent("Shops/BuyAvatar"));
        Assert.Equal((100, 100), (player.Account.coins, player.OnServer.Coins));
        Assert.DoesNotContain(AvatarFor100Coins, player.OnServer.OwnedAvatarParts);
        player.Click("آواتار");
        player.Click(AvatarItem(player).SelectButton);
        player.Click("می‌خرم");

        player.Until(() => AvatarItem(player).Details!.type == ShopAvatarType.Set && player.OnServer.Avatar == "1001");
        Assert.Equal((0, 0), (player.Account.coins, player.OnServer.Coins));
        var (first, again) = (player.Network.Sent("Shops/BuyAvatar")[0], player.Network.Sent("Shops/BuyAvatar")[^1]);
        Assert.NotEqual(first.Headers["RequestId"], again.Headers["RequestId"]);
    }

    // Closed before the reading of its line came back, the chat gives the line up with it.
    [AvaloniaFact]
    public void AChatClosedBeforeItsLineWasReadBackGivesTheLineUp()
    {
        using var player = Player.AtHome();
        var other = player.NewHuman();
        player.MeetInFriendlyMatch(other);
        player.Click("گفتگو");
        player.Sees<GameChatUI>();
        player.Network.DropNext("Users/SendMessage");
        var release = player.Network.HoldNext("Users/GetChat");
        Write(player, "بازی خوبی بود");
        player.Until(() => player.Network.HeldRequests == 1, seconds: 40);
        player.Sees<GameChatUI>().Close();
        player.SeesNo<GameChatUI>();
        release();

        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Empty(player.Get<IPendingRequestService>().pendingRequests);
        player.Get<IApplicationService>().Restart();
        player.ReachesHome();
        Assert.Single(player.Network.Sent("Users/SendMessage"));
        Assert.Equal(0, LinesOnServer(player, other));
    }

    private static void Write(Player player, string line)
    {
        player.Click("messageButton");
        player.Type(line);
        player.Press(PhysicalKey.Enter);
    }

    private static int LinesOnServer(Player player, OnlinePlayer other) =>
        other.Succeeds<ChatServiceOutput[]>(done => other.Get<IAccountService>().GetChat(player.Id, done))
            .Count(line => line.senderUserId == player.Id);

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
