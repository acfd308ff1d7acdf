using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.Presentation.WebSocket;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Play;
using Tavrin.Services;
using Tavrin.WebApi.Infrastructure;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Shell;

/// <summary>
/// Changes that reach the server only after the game gave up on their answers and read back that nothing had changed. What
/// tells of them later, a push, a refusal or a reading, is taken at once, and the coins and the screen end as the server's.
/// </summary>
public sealed class LateActScenarios
{
    // The game says that the answer did not come and keeps the form as it was filled in. What then tells of the group: the
    // choice made again, which reads first, or the game data read as the game's hub comes back after the prompt was declined.
    [AvaloniaTheory]
    [InlineData("the next try")]
    [InlineData("a later reading")]
    public void AGroupFoundedAfterTheGameGaveUpIsShownWithItsPrice(string evidence)
    {
        using var player = Player.AtHome(account => account.Coins = Economy.CreateGroup + 7);
        player.OpenGroupsTab<BrowseGroupUI>();
        var reachServer = player.Network.ReachLateNext("Groups/Create");
        Found(player);
        GivesUp(player);
        Assert.Equal($"{Strings.AnswerDidNotCome}\n{Strings.Retry}", player.Sees<MessageBox>().message);
        Assert.Equal("شیرهای دانا", player.Sees<GroupEditorUI>().title);
        Assert.Null(player.OnServer.GroupId);
        player.Screenshot<GroupEditorUI>("answer-did-not-come");

        Reach(reachServer);
        Assert.Equal(7, player.OnServer.Coins);
        if (evidence == "the next try")
        {
            player.Click(Strings.RetryButton);
        }
        else
        {
            player.Click(Strings.CancelButton);
            Assert.Equal("شیرهای دانا", player.Sees<GroupEditorUI>().title);
            var hub = player.Get<IGameHub>();
            _ = hub.Disconnect();
            player.Until(() => !hub.IsConnected && !hub.IsInTransition);
            _ = hub.Connect();
        }

        player.Sees<GroupUI>();
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal((7, 7), (player.Account.coins, player.OnServer.Coins));
        player.InTheGroup((_, group) => Assert.Equal("شیرهای دانا", group.Title));
        Assert.Single(player.Network.Sent("Groups/Create"));
    }

    // The server made the group and took its price, but its answer came without the group: the game took the founding for done
    // without taking the price.
    [AvaloniaFact]
    public void AFoundingAnsweredWithoutItsGroupIsReadBackWithItsPrice()
    {
        using var player = Player.AtHome(account => account.Coins = Economy.CreateGroup + 7);
        player.OpenGroupsTab<BrowseGroupUI>();
        player.Network.ReplaceNextAnswer("Groups/Create", 200, """{"code":0}"""u8.ToArray());
        Found(player);

        player.Sees<GroupUI>();
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal((7, 7), (player.Account.coins, player.OnServer.Coins));
    }

    // An earlier request to join another group was accepted meanwhile, with no push that reached the game.
    [AvaloniaFact]
    public void AJoinRefusedForAGroupThePlayerIsInAlreadyShowsThatGroup()
    {
        using var player = Player.AtHome();
        player.OpenGroupsTab<BrowseGroupUI>();
        player.Type("groupNameInputField", "یوزهای ایرانی");
        player.Click("بگرد");
        player.Click(player.Sees<GroupItemView>());
        player.Sees<GroupProfileUI>();
        player.Server.Arrange(world => GroupSteps.Seat(world, world.Players[player.Id]));

        player.Click("joinButton");

        player.Sees<GroupUI>();
        player.Sees(GroupSteps.OwnGroupTitle);
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Empty(player.Shown<MessageBox>());
    }

    // The push of a donation comes either way; only one that the game gave up on brings a reading of the coins.
    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADonationIsChargedOnceWhetherItsAnswerCameOrItsPushAlone(bool isLate)
    {
        using var player = GroupSteps.InGroup();
        player.InTheGroup((world, group) => Donations.Ask(world, world.Bot(group, GroupRole.Member)));
        player.Sees("0/40");
        var coins = player.Account.coins;
        var reachServer = isLate ? player.Network.ReachLateNext("Groups/Donate") : null;
        player.Click("donateButton");
        if (reachServer is not null)
        {
            GivesUp(player);
            player.Sees<GroupUI>();
            player.Until(() => player.Get<IGroupHub>().IsConnected);
            Assert.Equal((coins, coins), (player.Account.coins, player.OnServer.Coins));
        }

        var reads = player.Network.Sent("GetGameData").Count;
        if (reachServer is not null)
        {
            Reach(reachServer);
        }

        player.Sees("20/40");
        player.Until(() => player.Account.coins == coins - Economy.Donation, what: "the donation's coins to be taken");
        player.Wait(2);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Equal(isLate ? reads + 1 : reads, player.Network.Sent("GetGameData").Count);
    }

    [AvaloniaFact]
    public void ACategoryTakenAfterTheGameGaveUpIsPlayedRatherThanOfferedAgain()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        var page = player.DealCategories();
        var chosen = page.categoryCards[1].category!;
        var reachServer = player.Network.ReachLateNext("SelectCategory");
        player.Click(page.categoryCards[1]);
        GivesUp(player);
        Assert.Equal(Strings.AnswerDidNotCome, player.Sees<MessageBox>().message);
        Assert.Null(player.Server.Match(game.id).LatestRound.CategoryId);

        // Taken while the prompt is open: the player's no reads the match once more, and the turn goes on with it.
        Reach(reachServer);
        Assert.Equal(chosen.id, player.Server.Match(game.id).LatestRound.CategoryId);
        player.Click("okButton");

        player.Sees<GetReadyUI>();
        Assert.Empty(player.Shown<SelectGameCategoryUI>());
        Assert.Equal(chosen.id, status.game.GetLatestRound()!.GetSelectedCategory()!.id);
        player.NextQuestion();
        player.AnswerQuestion();
        player.Sees("سوال بعدی");
        Assert.Single(player.Network.Sent("SelectCategory"));
    }

    // The edit was made, but its answer came too late, after the player had been put out of the group: there is no group to
    // read back, and the pages show the search, with no error.
    [AvaloniaFact]
    public void AnEditUnansweredUntilThePlayerIsOutOfTheGroupIsGivenUpWithoutAnError()
    {
        using var player = GroupSteps.InGroup(GroupRole.CoLeader);
        player.OpenGroupsTab<GroupUI>();
        player.Until(() => player.Get<IGroupHub>().IsConnected);
        player.Click("groupProfileButton");
        player.Click("ویرایش");
        player.Type("titleInputField", "پلنگ‌ها");
        player.Network.AnswerTooLateNext("Groups/Edit");
        player.Click("ذخیره");
        player.Until(() => player.Server.Read(world => world.GroupOf(world.Players[player.Id])?.Title) == "پلنگ‌ها");
        player.InTheGroup((world, group) => Membership.Kick(world, world.Bot(group, GroupRole.Leader), player.Id));

        GivesUp(player);
        player.Sees<BrowseGroupUI>();
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Null(player.Get<IGroupService>().currentGroup);
        Assert.Empty(player.Get<IPendingRequestService>().pendingRequests);
        Assert.DoesNotContain(player.Texts, text => text == Strings.UnknownError);
    }

    private static void Found(Player player)
    {
        player.Click("ساخت گروه");
        player.Type("titleInputField", "شیرهای دانا");
        player.Click("createButton");
    }

    // The game's time-out passes, and its reading of what the change may have made is answered.
    private static void GivesUp(Player player) => player.Until(
        () => player.Network.HeldRequests == 0 && player.Get<ServiceRunner>().queue.count == 0,
        seconds: 40,
        what: "the game to give up on the answer and read back");

    private static void Reach(Func<Task> reachServer) =>
        Assert.True(reachServer().Wait(TimeSpan.FromSeconds(30)), "The server did not answer the late request.");
}
