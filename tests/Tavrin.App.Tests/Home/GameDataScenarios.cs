using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Hubs;
using Tavrin.App.Tests.Matches;
using Tavrin.App.Tests.Questions;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Presentation.Avatars;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;
using Tavrin.WebApi.Models.Groups;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Home;

/// <summary>
/// The readings of the game data: joined when they are asked for together, each asker answered once with what the server read
/// after it asked, and never switched off, in the second half of a ranked match as little as at home.
/// </summary>
public sealed class GameDataScenarios
{
    private const string GameData = "Startup/GetGameData";
    private const int AvatarFor100Coins = 1001;

    [AvaloniaFact]
    public void AsksThatComeWhileAReadingIsOnItsWayShareTheNextAndEachIsAnsweredOnceWithIt()
    {
        using var player = Player.AtHome();
        AwaitQuiet(player);
        var reader = player.Get<GameDataReader>();
        var release = new TaskCompletionSource();
        player.Network.Interference = (request, send) =>
            request.Url.Contains(GameData, StringComparison.Ordinal) && !release.Task.IsCompleted
                ? player.Network.Hold(release, send)
                : send();
        var before = player.Network.Sent(GameData).Count;

        var answered = new List<int>();
        reader.ReRead(() => answered.Add(player.Account.coins));
        player.Until(() => player.Network.HeldRequests == 1);

        // Changed after the server has been asked, so the first reading cannot know of it: those who ask now need the next.
        player.Server.Arrange(player.Id, account => account.Coins = 4321);
        reader.ReRead(() => answered.Add(player.Account.coins));
        reader.ReRead(() => answered.Add(player.Account.coins));
        reader.ReadQuietly();
        release.SetResult();

        player.Until(() => answered.Count == 3 && player.Get<ServiceRunner>().queue.count == 0);
        player.Wait(2);
        Assert.Equal(2, player.Network.Sent(GameData).Count - before);
        Assert.Equal(3, answered.Count);
        Assert.Equal([4321, 4321], answered[1..]);
        Assert.Equal(4321, player.Account.coins);
        Assert.Empty(player.Shown<MessageBox>());
    }

    [AvaloniaFact]
    public void FiveUnreadableDonationMessagesInARowBringOneReading()
    {
        using var player = GroupSteps.InGroup();
        AwaitQuiet(player);
        var before = player.Network.Sent(GameData).Count;
        player.Server.Arrange(world => world.Players[player.Id].Earn(coins: 5 * Economy.Donation, cause: "donations from members"));

        for (var message = 0; message < 5; message++)
        {
            player.PushToGroup("Donated", new { id = 900010 + message, eventType = GroupEventType.RequestDonation, @event = "{\"user\":" });
        }

        player.Until(() => player.Account.coins == player.OnServer.Coins);
        AwaitQuiet(player);
        Assert.Equal(1, player.Network.Sent(GameData).Count - before);
    }

    [AvaloniaFact]
    public void ADropOfBothHubsBringsOneReading()
    {
        using var player = GroupSteps.InGroup();
        var (gameHub, groupHub) = (player.Get<IGameHub>(), player.Get<IGroupHub>());
        player.Until(() => groupHub.IsConnected);
        AwaitQuiet(player);
        var before = player.Network.Sent(GameData).Count;
        player.Server.Arrange(player.Id, account => account.Coins = 4321);

        player.Server.Restart();
        player.Until(() => !gameHub.IsConnected && !groupHub.IsConnected, seconds: 30);
        player.Until(() => gameHub.IsConnected && groupHub.IsConnected, seconds: 60);
        AwaitQuiet(player);

        Assert.Equal(1, player.Network.Sent(GameData).Count - before);
        Assert.Equal(4321, player.Account.coins);
    }

    // Left, it tells nothing, and the matches that it could not bring stay as they were, in the list and on the device.
    [AvaloniaFact]
    public void AQuietReadingThatFailsIsTriedAgainAfterGrowingWaitsAndThenLeft()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.Back();
        AwaitQuiet(player);
        var sent = new List<DateTimeOffset>();
        player.Network.Sending += request =>
        {
            if (request.Url.Contains(GameData, StringComparison.Ordinal))
            {
                sent.Add(player.Engine.Clock.GetUtcNow());
            }
        };
        for (var failure = 0; failure < GameDataReader.QuietTries + 2; failure++)
        {
            player.Network.AnswerNext(GameData, 200, "{\"code\":0,\"model\":{");
        }

        player.Get<GameDataReader>().ReadQuietly();
        player.Wait(120);
        AwaitQuiet(player);

        Assert.Equal(GameDataReader.QuietTries, sent.Count);
        var waits = sent.Zip(sent.Skip(1), (before, after) => (after - before).TotalSeconds).ToList();
        Assert.All(
            waits.Select((wait, index) => (wait, expected: GameDataReader.FirstQuietWait * Math.Pow(2, index))),
            pair => Assert.InRange(pair.wait, pair.expected, pair.expected + 1));
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal([game.id], (player.Get<IGameHelperService>().games ?? []).Select(match => match.id));
        Assert.Single(Directory.GetFiles(Path.Combine(player.DataPath, "Entities"), "Game-*"));
        player.Sees<CurrentUserTurnGameView>();
    }

    // The game data out of reach, the hub came back again while the prompt for its last return was open.
    [AvaloniaFact]
    public void AFailureThatComesWhileAFailurePromptIsOpenIsToldByItAndItsRetryReadsForBoth()
    {
        using var player = Player.AtHome();
        AwaitQuiet(player);
        var reader = player.Get<GameDataReader>();
        var unreachable = true;
        player.Network.Interference = (request, send) =>
            unreachable && request.Url.Contains(GameData, StringComparison.Ordinal)
                ? throw new HttpRequestException("Connection refused")
                : send();
        var before = player.Network.Sent(GameData).Count;

        reader.ReadInBackground(silently: false);
        player.Sees<MessageBox>();
        reader.ReadInBackground(silently: false);
        player.Until(() => player.Network.Sent(GameData).Count == before + 2 && player.Get<ServiceRunner>().queue.count == 0);
        player.Wait(1);
        Assert.Single(player.Shown<MessageBox>());

        // Out of reach again: no failure of the server's, which a restart would mend, so the prompt still offers a retry.
        player.Click("yesButton");
        player.Until(() => player.Network.Sent(GameData).Count == before + 3 && player.Get<ServiceRunner>().queue.count == 0);
        var prompt = player.Sees<MessageBox>();
        Assert.Equal([Strings.RetryButton, Strings.QuitButton], Shell.FailurePromptScenarios.Labels(prompt));

        unreachable = false;
        player.Click("yesButton");
        AwaitQuiet(player);
        Assert.Equal(before + 4, player.Network.Sent(GameData).Count);
        Assert.Empty(player.Shown<MessageBox>());
    }

    // The runner was busy with other work when one asker took a reading whose failure another had been told of, and answered.
    [AvaloniaFact]
    public void AnAskerThatTakesAFailedReadingAfterItsPromptClosedIsAnsweredThroughAPromptOfItsOwn()
    {
        using var player = Player.AtHome();
        AwaitQuiet(player);
        var (reader, runner) = (player.Get<GameDataReader>(), player.Get<ServiceRunner>());
        player.Network.AnswerNext(GameData, 500);
        var answered = new List<string>();
        var busy = true;

        reader.ReRead(() => answered.Add("first"));
        runner.Run(Busy(), silentMode: true, AsyncTaskPriority.High);
        reader.ReRead(() => answered.Add("second"));
        player.Sees<MessageBox>();
        player.Click("yesButton");
        player.SeesNo<MessageBox>();
        busy = false;

        player.Sees<MessageBox>();
        player.Click("yesButton");
        player.Until(() => answered.Count == 2);
        Assert.Equal(["first", "second"], answered);

        System.Collections.IEnumerator Busy()
        {
            while (busy)
            {
                yield return null;
            }
        }
    }

    // A screen that broke over what was read cut off the job that sent the reading; the others who joined it are still answered.
    [AvaloniaFact]
    public void AReadingWhoseJobWasCutOffIsSentAgainForTheOthersWhoJoinedIt()
    {
        using var player = Player.AtHome();
        AwaitQuiet(player);
        var (reader, startup) = (player.Get<GameDataReader>(), player.Get<IStartupService>());
        var isBroken = true;
        startup.gameDataChanged += BreakOnce;
        var before = player.Network.Sent(GameData).Count;
        var answered = 0;

        reader.ReRead(() => answered++);
        reader.ReRead(() => answered++);
        player.Engine.RunUntil(() => player.Engine.Entries.Any(entry => entry.Type == LogType.Exception));
        Assert.Contains("broke", player.Engine.TakeException().Message, StringComparison.Ordinal);
        startup.gameDataChanged -= BreakOnce;

        player.Until(() => answered == 1 && player.Get<ServiceRunner>().queue.count == 0);
        Assert.Equal(before + 2, player.Network.Sent(GameData).Count);

        void BreakOnce(object? old, object? read)
        {
            if (isBroken)
            {
                isBroken = false;
                throw new InvalidOperationException("A screen broke over the game data");
            }
        }
    }

    // From the player's turn in the fourth round until the reward page closed, the game used to read nothing: a purchase, a
    // new deal or a hint whose answer was lost was then judged by what the game knew from before.
    [AvaloniaFact]
    public void AnswersLostInTheSecondHalfOfARankedMatchAreReadBackAsAtHomeAndTheRewardCountsOnce()
    {
        using var player = Player.AtHome(account => account.Coins = 1000);
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        player.PlayTurn();
        for (var round = 1; round <= 3; round++)
        {
            player.AwaitOpponent(status);
            player.PlayTurn();
        }

        // The fourth round is played: an avatar bought from home, its answer lost.
        player.Back();
        player.Click("آواتار");
        player.Sees<AvatarShopUI>();
        player.Network.BreakNextAnswer("Shops/BuyAvatar", Breakage.Lost);
        player.Click(AvatarItem(player).SelectButton);
        player.Click("می‌خرم");
        player.Until(() => AvatarItem(player).Details!.type == ShopAvatarType.Set, seconds: 30);
        AwaitQuiet(player);
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Equal($"{AvatarFor100Coins}", player.OnServer.Avatar);

        // The fifth round: a new deal of topics, its answer lost.
        player.Back();
        player.Click(player.Sees<CurrentUserTurnGameView>());
        var page = player.DealCategories();
        List<int> dealt = [.. page.categoryCards.Select(card => card.category!.id)];
        player.Network.BreakNextAnswer("TurnBasedGames/ChangeCategories", Breakage.Lost);
        player.Click("renewButton");
        player.Until(
            () => !page.IsRenewing && !page.IsAnimating && !page.categoryCards.Select(card => card.category!.id).SequenceEqual(dealt),
            seconds: 30);
        AwaitQuiet(player);
        Assert.Equal(
            player.Server.Match(game.id).LatestRound.OfferedCategoryIds,
            page.categoryCards.Select(card => card.category!.id));
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Empty(player.Shown<MessageBox>());
        player.Click(page.categoryCards[0]);
        player.Sees<GetReadyUI>();
        while (status.roundListUI.isPlaying)
        {
            player.NextQuestion();
            player.AnswerQuestion();
        }

        // The last round: a hint whose answer is lost twice, so that its price is read back.
        AwaitQuiet(player);
        player.AwaitOpponent(status);
        player.BeginTurn();
        player.NextQuestion();
        player.Network.LoseNextAnswer("UseExtraTime");
        player.Network.LoseNextAnswer("UseExtraTime");
        player.Buy(BoardSteps.ExtraTime);
        player.Until(() => player.Account.coins == player.OnServer.Coins, seconds: 30);
        player.AnswerQuestion();
        while (status.roundListUI.isPlaying)
        {
            player.NextQuestion();
            player.AnswerQuestion();
        }

        AwaitQuiet(player);
        var reward = player.Sees<GameRewardUI>();
        player.Click("باشه");
        player.Until(() => !reward.isOpen);
        AwaitQuiet(player);
        Assert.Equal(GameState.Finished, player.Server.Match(game.id).State);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Equal(player.OnServer.Experience, player.Account.experience);
        Assert.Empty(player.Shown<MessageBox>());
    }

    // The server counted the last answer, and ended the match, but its reply was lost; the game data read before the answer is
    // sent again holds the rewards already, which the reward page then adds once more.
    [AvaloniaFact]
    public void TheRewardOfAMatchWhoseLastAnswerWasSentAgainAfterAReadingIsCountedOnce()
    {
        using var player = Player.AtHome();
        PlayToTheLastTurn(player, playsIt: false);
        player.BeginTurn();
        for (var question = 0; question < 2; question++)
        {
            player.NextQuestion();
            player.AnswerQuestion();
        }

        player.NextQuestion();
        player.Network.BreakNextAnswer("TurnBasedGames/Answer", Breakage.Lost);
        player.Pick(rightly: true);
        player.Sees<MessageBox>();
        var reads = player.Network.Sent(GameData).Count;
        player.Get<GameDataReader>().ReadInBackground(silently: true);
        player.Until(() => player.Network.Sent(GameData).Count > reads && player.Get<ServiceRunner>().queue.count == 0, seconds: 30);
        player.Click("yesButton");

        var reward = player.Sees<GameRewardUI>(seconds: 30);
        player.Wait(3);
        player.Click("باشه");
        player.Until(() => !reward.isOpen);
        AwaitQuiet(player);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Equal(player.OnServer.Experience, player.Account.experience);
    }

    // The game data read while the reward page was open holds the rewards already, which closing the page must not add again.
    [AvaloniaFact]
    public void TheRewardOfAMatchIsNotAddedOnceAReadingHasBroughtIt()
    {
        using var player = Player.AtHome();
        PlayToTheLastTurn(player, playsIt: true);

        var reward = player.Sees<GameRewardUI>(seconds: 30);
        Assert.True(reward.progressiveMode);
        var reads = player.Network.Sent(GameData).Count;
        player.Get<GameDataReader>().ReadInBackground(silently: true);
        player.Until(() => player.Network.Sent(GameData).Count > reads && player.Get<ServiceRunner>().queue.count == 0, seconds: 30);
        player.Wait(3);
        player.Click("باشه");
        player.Until(() => !reward.isOpen);

        Assert.Equal((player.OnServer.Coins, player.OnServer.Experience), (player.Account.coins, player.Account.experience));
    }

    // A ranked match from its first turn to the player's last, which is played too if told so.
    private static void PlayToTheLastTurn(Player player, bool playsIt)
    {
        player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        player.PlayTurn();
        for (var round = 1; round < Game.RoundCount; round++)
        {
            player.AwaitOpponent(status);
            if (playsIt || round < Game.RoundCount - 1)
            {
                player.PlayTurn();
            }
        }
    }

    private static void AwaitQuiet(Player player)
    {
        player.Until(() => player.Get<IGameHub>().IsConnected && player.Get<ServiceRunner>().queue.count == 0, seconds: 30);
        player.Wait(1);
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
    }

    private static ShopAvatarItemView AvatarItem(Player player) =>
        player.Sees<ShopAvatarItemView>(item => item.Details?.avatarPartId == AvatarFor100Coins);
}
