/*
 * Plays matches through the client's pages and checks that they end as the server has them, also
 * when time runs out, answers are lost, the game restarts or game data is read in mid-turn. The
 * usual path is StartMatch, BeginTurn, then NextQuestion and AnswerQuestion three times, or
 * PlayTurn for the whole, with AwaitOpponent between turns and GameRewardUI at the end. Faults and
 * holds are set on player.Network before the step that sends the request. Where client and server
 * are compared after background reading, the ServiceRunner queue is first awaited at zero, so that
 * no late answer changes the result.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Tavrin.App.Tests.Endurance;
using Tavrin.App.Tests.Questions;
using Tavrin.Core;
using Tavrin.DataAccess;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.LocalServer.Questions;
using Tavrin.MiniGames;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Play;
using Tavrin.Presentation.Social;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;

namespace Tavrin.App.Tests.Matches;

public sealed class MatchScenarios
{
    private const string TimeIsUp = "زمانت تموم شد";
    /// <summary>
    /// Checked in both directions: it plays during a turn and has stopped once the match page is
    /// back.
    /// </summary>
    private const string GameMusic = "sounds/game-background-music.ogg";

    [AvaloniaFact]
    public void AReadingThatShowsTheNextRoundWhileTheLastQuestionClosesEndsTheTurnAsTheServerHasIt()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        player.PlayTurn();
        player.AwaitOpponent(status);

        // The opponent has played the second round already, so the server opens the third once this turn's last answer is in.
        Assert.NotNull(game.GetLatestRound()!.GetSelectedCategory());
        player.BeginTurn();
        for (var question = 0; question < 2; question++)
        {
            player.NextQuestion();
            player.AnswerQuestion();
        }

        // The last answer's reply is held until a reading of the match has come, so that the reading lands while its page is open.
        var reply = new TaskCompletionSource();
        player.Network.Interference = async (request, send) =>
        {
            // Sends before holding, so the server has already counted the answer while the client
            // still waits for its reply.
            var answer = await send();
            if (request.Url.EndsWith("TurnBasedGames/Answer", StringComparison.Ordinal))
            {
                await reply.Task;
            }

            return answer;
        };
        player.NextQuestion();
        var page = player.ChooseAnswer();
        // The third round must exist on the server before the hub is cut, or the reading that
        // follows could bring two rounds and miss the overlap.
        player.Until(() => player.Server.Read(world => world.Table<LocalServer.Matches.Match>()[game.id].Rounds.Count) == 3);

        // A server that hung up: the hub's return reads the game data.
        var hub = player.Get<IGameHub>();
        // Stops the connection from a pool thread, because this thread blocks on the result and
        // could not run continuations posted back to it.
        Task.Run(() => hub.connection!.StopAsync()).GetAwaiter().GetResult();
        player.Until(() => !hub.IsConnected);
        reply.SetResult();
        player.Until(() => game.rounds.Count == 3);
        // This is the overlap under test: the third round is known to the client while the second
        // turn's last question is still open.
        Assert.True(page.isOpen);

        player.Until(() => !page.isOpen);
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.Equal(StatusButton.Mode.Play, status.roundListUI.statusButton.mode);
        Assert.False(status.roundListUI.isPlaying);
        // Two full turns of three answers and an empty third: the last answer was neither lost nor
        // put into the new round.
        Assert.Equal([3, 3, 0], game.turns.Where(turn => turn.userId == player.Id).Select(turn => turn.answers.Count));
        player.DealCategories();
    }

    [AvaloniaTheory]
    [InlineData("TurnBasedGames/GetStep", "choiceB", "")]
    [InlineData("TurnBasedGames/GetStep", "time", "-3")]
    [InlineData("TurnBasedGames/NewRankedGame", "categories", "[]")]
    public void AnAnswerThatCannotBePlayedIsAFailureAndItsRetryBringsAPlayableOne(string path, string member, string value)
    {
        using var player = Player.AtHome();
        var damaged = 0;
        player.Network.Interference = async (request, send) =>
        {
            var answer = await send();
            // The counter moves for matching requests alone. The first finds 0 and is damaged; the
            // second finds 1 and passes untouched, which gives the retry a good answer.
            if (!request.Url.Contains(path, StringComparison.Ordinal) || damaged++ > 0)
            {
                return answer;
            }

            var body = JObject.Parse(await answer.Content.ReadAsStringAsync());
            // The matches are copied to a list first, because replacing values changes the tree
            // that Descendants walks.
            foreach (var found in body.Descendants().OfType<JProperty>().Where(property => property.Name == member).ToList())
            {
                // An empty value becomes the JSON string "", while the others are parsed as they
                // stand: "-3" into a number and "[]" into an empty array.
                found.Value = JToken.Parse(value.Length == 0 ? "\"\"" : value);
            }

            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(body.ToString()) };
        };

        if (path.EndsWith("NewRankedGame", StringComparison.Ordinal))
        {
            // The server made the match, so the game reads it back rather than take the topics that the answer lacked.
            player.Click("بازی جدید");
            var round = player.Sees<GameStatusUI>().game.GetLatestRound()!;
            Assert.NotEmpty(round.categories);
            player.DealCategories();
            player.Sees(round.categories[0].title!);
            Assert.Contains(player.Engine.Entries, entry => entry.Message.EndsWith("came incomplete", StringComparison.Ordinal));
            return;
        }

        player.StartMatch();
        player.BeginTurn();
        player.Click("clickButton", player.Sees<GetReadyUI>(page => page.getReadyStatus == GetReadyStatus.Waiting));
        player.Sees<MessageBox>();
        player.SeesNo<QuestionUI>();
        player.Click("yesButton");

        var question = player.Sees<QuestionUI>(page => page.IsPlaying).question!;
        Assert.All([question.choiceA, question.choiceB, question.choiceC, question.choiceD], choice => Assert.False(string.IsNullOrEmpty(choice)));
        // One damaged answer and one good one: the retry asked the server again instead of using
        // what had come.
        Assert.Equal(2, player.Network.Sent(path).Count);
    }

    [AvaloniaFact]
    public void SixRoundsLeadToTheRewardAndLeaveTheAccountAsTheServerHasIt()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Screenshot<GameStatusUI>("new");
        player.Sees("نوبت توئه");
        Assert.DoesNotContain(player.Shown<GameButton>(), button => button.Name == "chatButton");

        player.PlayTurn(correct: 2);
        player.Screenshot<GameStatusUI>("waiting");
        // While the competitor is to move, the status button must do nothing: the match page stays
        // on top and the button takes no focus.
        player.Click(status.roundListUI.statusButton);
        Assert.True(status.isHead);
        Assert.False(status.roundListUI.statusButton.button.Focusable);
        Assert.DoesNotContain(GameMusic, player.Sound.Playing);

        // The opponent has played two turns, of which the second stays covered.
        player.AwaitOpponent(status);
        player.Screenshot<GameStatusUI>("covered");
        // Three lights for the player's turn and three for the opponent's first; the opponent's
        // second turn would make nine if it were uncovered.
        Assert.Equal(6, player.Shown<AnswerResultIndicator>().Count());

        // No wait is needed between these two turns: the opponent has already played the second
        // round, so finishing it leaves the player to open the third.
        player.PlayTurn();
        player.PlayTurn();
        player.AwaitOpponent(status);
        player.PlayTurn();
        player.Screenshot<GameStatusUI>("midway");

        var coinsBefore = player.Account.coins;
        player.FinishMatch();
        var reward = player.Sees<GameRewardUI>();
        // Back during the filling must not close the reward; the page is still expected open
        // below, with the coins not yet added.
        player.Back();
        player.Screenshot<GameRewardUI>("filling", settleSeconds: 0.5);
        Assert.True(reward is { isOpen: true, progressiveMode: true, rewardType: GameRewardType.Won });
        Assert.Equal(coinsBefore, player.Account.coins);
        player.Screenshot<GameRewardUI>("won", settleSeconds: 3);
        player.Click("باشه");

        player.Screenshot<GameStatusUI>("won");
        player.Sees(Strings.Won);
        // Six rounds of three questions for two players make 36 lights.
        Assert.Equal(36, player.Shown<AnswerResultIndicator>().Count());
        Assert.True(player.Account.coins > coinsBefore);
        AssertAccountIsTheServers(player);

        // Setting the same finished match on the page again must not bring the reward back.
        status.game = game;
        Assert.False(reward.isOpen);
    }

    [AvaloniaFact]
    public void TheGameDataReadWhileTheRewardFillsWaitsForItAfterARestartInMidMatch()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        player.PlayTurn();
        for (var turn = 0; turn < 3; turn++)
        {
            player.AwaitOpponent(status);
            player.PlayTurn();
        }

        // The restart ends the hold that the fourth round began.
        player.Relaunch();
        player.Click(player.Sees<CurrentUserTurnGameView>(seconds: 30));
        player.FinishMatch();
        var reward = player.Sees<GameRewardUI>();
        Assert.True(reward.progressiveMode);
        var hub = player.Get<IGameHub>();
        // Drops and restores the hub to provoke a reading of the game data. The tasks are not
        // awaited, since the Until calls let the game run until the hub's state has changed.
        _ = hub.Disconnect();
        player.Until(() => !hub.IsConnected && !hub.IsInTransition);
        _ = hub.Connect();
        player.Until(() => hub.IsConnected);
        // Gives the reading time to arrive while the reward is still open, which is when it has to
        // be held back.
        player.Wait(3);

        player.Click("باشه");
        // The reward must be closed and the queue empty before the coins are compared, as the held
        // reading may be applied after the page closes.
        player.Until(() => !reward.isOpen && player.Get<ServiceRunner>().queue.count == 0);
        player.Wait(1);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Equal(game.id, status.game.id);
    }

    // As a hint's coins are read back when its answer is lost: the load goes after the last answer, before the turn is over.
    [AvaloniaFact]
    public void AGameDataLoadSentAfterTheLastAnswerLeavesTheRewardToTheServer()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        // A function rather than a value, so that each call reads the match as the server has it
        // at that moment.
        var side = () => player.Server.Match(game.id).First;
        // Plays on until the opponent has finished five rounds, waiting for them before the first
        // turn and after each one. Comparing with true also keeps the loop going while there is no
        // second player yet.
        for (player.AwaitOpponent(status); player.Server.Match(game.id).Second?.HasFinished(5) != true; player.AwaitOpponent(status))
        {
            player.PlayTurn();
        }

        // A restart ends the hold on loads that the fourth round began.
        player.Relaunch();
        player.Click(player.Sees<CurrentUserTurnGameView>());
        status = player.Sees<GameStatusUI>();
        player.BeginTurn();
        for (var question = 0; question < 3; question++)
        {
            if (question < 2)
            {
                player.NextQuestion();
                player.AnswerQuestion();
                continue;
            }

            player.NextQuestion();
            var page = player.Sees<QuestionUI>();
            var right = QuestionBank.Question(page.question!.id).Answer;
            string?[] choices = [page.question.choiceA, page.question.choiceB, page.question.choiceC, page.question.choiceD];
            // Answers the last question by hand, to act between the answer and the end of the
            // turn. The right answer serves as an index into the four choices, so a value of 2
            // clicks the button that shows choiceC.
            player.Click(player.Sees<GameButton>(button => player.Shown<TextBlock>(button).Any(text => text.Text == choices[(int)right])));
            // The load goes out once the server has closed the third step, so it already carries
            // the match's outcome while the client has yet to show it.
            player.Until(() => side().Turns[^1].All(step => !step.IsOpen) && side().Turns[^1].Count == 3);
            player.Get<GameDataReader>().ReadInBackground(silently: true);
        }

        var reward = player.Sees<GameRewardUI>();
        player.Wait(3);
        player.Click("باشه");
        player.Until(() => !reward.isOpen && player.Get<ServiceRunner>().queue.count == 0);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
        Assert.Equal(player.OnServer.Experience, player.Account.experience);
        Assert.Equal(GameState.Finished, status.game.state);
    }

    [AvaloniaTheory]
    [InlineData("get-ready")]
    [InlineData("question")]
    [InlineData("question on its way")]
    public void TimeRunningOutInMidTurnLeadsBackToTheLostMatch(string moment)
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        player.BeginTurn();
        Assert.Contains(GameMusic, player.Sound.Playing);
        Action? release = null;
        if (moment == "question")
        {
            player.NextQuestion();
        }
        else if (moment == "question on its way")
        {
            // Keeps the question's request pending and returns the action that lets it go, so that
            // time can run out in between.
            release = player.Network.HoldNext("GetStep");
            player.Click("شروع رقابت");
            player.Wait(0.3);
        }

        player.RunOutOfTime(game);
        player.Sees(TimeIsUp);
        // The late question arrives after the match has been lost and must not pull the player
        // back into the turn. In the other two cases there is nothing to release.
        release?.Invoke();
        var reward = player.Sees<GameRewardUI>();
        player.Click("باشه", player.Sees<MessageBox>());
        player.Screenshot<GameRewardUI>("lost", settleSeconds: 1);
        // A match lost on time shows its reward at once, without the step-by-step filling that a
        // played-out match has.
        Assert.True(reward is { progressiveMode: false, rewardType: GameRewardType.Lost });
        player.Click("باشه", reward);

        player.Until(() => status.isHead);
        player.Screenshot<GameStatusUI>("lost");
        Assert.Equal(StatusButton.Mode.Lost, status.roundListUI.statusButton.mode);
        Assert.False(status.roundListUI.isPlaying);
        Assert.DoesNotContain(GameMusic, player.Sound.Playing);
        AssertAccountIsTheServers(player);
    }

    [AvaloniaFact]
    public void ATurnGoesOnAfterARestartFromTheAnswersItHolds()
    {
        using var player = Player.AtHome();
        var matchId = player.StartMatch().id;
        player.BeginTurn();
        player.NextQuestion();
        player.AnswerQuestion();

        player.Relaunch();
        player.Click(player.Sees<CurrentUserTurnGameView>());
        player.Sees<GameStatusUI>();
        Assert.Single(player.Shown<AnswerResultIndicator>());
        // Two questions are left. With one to be answered rightly, the turn reads true from before
        // the restart, then true and false.
        player.PlayTurn(correct: 1);

        Assert.Equal([true, true, false], player.Server.Match(matchId).First.Steps.Select(step => step.IsCorrect));
        Assert.Equal(3, player.Shown<AnswerResultIndicator>().Count());
        player.Sees(Strings.CompetitorTurn);
    }

    [AvaloniaFact]
    public void ATurnIsLeftWithTheBackKeyWhenItsQuestionDoesNotCome()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        player.BeginTurn();
        player.Network.DropNext("GetStep");
        player.Click("شروع رقابت");
        player.Click(Strings.CancelButton);
        player.Back();

        player.Until(() => status.isHead);
        // Back has to leave the turn and nothing more: the game is still running and the round no
        // longer counts as being played.
        Assert.False(player.HasQuit || status.roundListUI.isPlaying);
        Assert.DoesNotContain(GameMusic, player.Sound.Playing);

        // A match that lacks the player's turn is played as if the turn were empty.
        game.turns.Clear();
        status.Refresh();
        player.Sees("نوبت توئه");
        player.PlayTurn();
        Assert.Equal(3, player.Server.Match(game.id).First.Points);
    }

    [AvaloniaTheory]
    [InlineData(Breakage.Lost)]
    [InlineData(Breakage.OverLimit)]
    public void AQuestionWhoseAnswerIsLostAndNotAskedAgainCountsAsOnTheServer(Breakage breakage)
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        player.BeginTurn();
        player.Network.BreakNextAnswer("GetStep", breakage);
        player.Click("شروع رقابت");
        player.Click(Strings.CancelButton);
        player.Back();
        player.Until(() => status.isHead && player.Get<ServiceRunner>().queue.count == 0);

        // The server opened the question when it sent it, so the turn goes on from the next one.
        Assert.Single(player.Server.Match(game.id).First.Turns[^1]);
        // One answer without a choice: the client knows that the question was opened, although its
        // text never arrived.
        Assert.Equal([null], status.game.turns.Single().answers.Select(answer => answer.answer));
        player.Relaunch();
        player.Click(player.Sees<CurrentUserTurnGameView>());
        player.PlayTurn();
        // The lost question counts as wrong, and PlayTurn answers the remaining two rightly.
        Assert.Equal([false, true, true], player.Server.Match(game.id).First.Steps.Select(step => step.IsCorrect));
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLightsOfAnAbandonedTurnShowTheRightChoices(bool isHandled)
    {
        using var player = Player.AtHome();
        player.StartMatch();
        player.BeginTurn();
        var asked = new List<int>();
        for (var index = 0; index < 2; index++)
        {
            // Remembers the ids in the order asked, so that the light at an index can be checked
            // against its own question.
            asked.Add(player.NextQuestion().question!.id);
            player.AnswerQuestion();
        }

        // The two codes lead to different message boxes, one with a single okButton and one with a
        // cancel button, hence the choice in the click below.
        player.Network.RefuseNext("GetStep", isHandled ? ApiResultCode.GeneralError : ApiResultCode.Error);
        player.Click("سوال بعدی");
        player.Click(isHandled ? "okButton" : Strings.CancelButton);
        player.Screenshot<GetReadyUI>("stalled");
        player.Click("برگشت به رقابت");

        foreach (var (index, id) in asked.Index())
        {
            player.Click(player.Sees<GameStatusUI>().roundListUI.roundListView.GetAnswerResultIndicatorsForCurrentPlayer()![index]);
            player.Sees<QuestionUI>();
            // Single also checks that exactly one option is highlighted. Both questions were
            // answered rightly, so it has to be the right one.
            Assert.Equal(QuestionBank.Question(id).Answer, player.Shown<Option>().Single(option => option.Look != OptionLook.Default).key);
            player.Click("backButton", HomePageUI.Current.header);
        }
    }

    [AvaloniaFact]
    public void AQuestionCutOffByARestartIsNotShownBeforeItsAnswerIsKnown()
    {
        using var player = Player.AtHome();
        player.StartMatch();
        player.BeginTurn();
        player.NextQuestion();
        player.Relaunch();
        player.Click(player.Sees<CurrentUserTurnGameView>());

        // The question was opened before the restart but has no answer yet, so its light explains
        // itself instead of giving the right choice away.
        player.Click(player.Sees<AnswerResultIndicator>());

        player.Dismiss("جواب این سوال بعد از تموم شدن نوبتت معلوم میشه");
        Assert.True(player.Sees<GameStatusUI>().isHead);
    }

    /// <summary>
    /// The reading is started after the first question or after the last, so it meets the turn once
    /// in the middle and once at its end.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0)]
    [InlineData(2)]
    public void ATurnOutlivesAReloadOfTheGameData(int afterQuestion)
    {
        using var player = Player.AtHome();
        var matchId = player.StartMatch().id;
        player.BeginTurn();
        for (var index = 0; index < 3; index++)
        {
            var page = player.NextQuestion();
            // Picks without waiting for the page to close, so that the reading can be started
            // while the answer is still being handled.
            player.Pick(rightly: true);
            if (index == afterQuestion)
            {
                player.Get<GameDataReader>().ReadInBackground(silently: false);
            }

            player.Until(() => !page.isOpen);
        }

        player.Sees(Strings.CompetitorTurn);
        Assert.Equal(3, player.Server.Match(matchId).First.Points);
        // Play appears once the opponent has moved, which shows that the match still receives
        // updates after the reload.
        player.Sees(Strings.Play);
    }

    [AvaloniaFact]
    public void ATurnLeftHalfwayIsReadAgainForThePointsThatItsAnswersMade()
    {
        using var player = Player.AtHome();
        var matchId = player.StartMatch().id;
        player.BeginTurn();
        player.NextQuestion();
        player.Get<GameDataReader>().ReadInBackground(silently: true);
        player.AnswerQuestion();
        player.NextQuestion();
        player.AnswerQuestion(rightly: false);
        // Reads the turn from the repository, not from the page, to show that both answers were
        // stored despite the background reading.
        var turn = player.Get<IRepository>().GetAll<Game>().Single(game => game.id == matchId).turns.Single().GetSortedAnswers();
        Assert.Equal([true, false], turn.Select(answer => answer.rightAnswered));

        // With the network gone the third question cannot come, so cancelling leads back to the
        // get-ready page and out of a half-played turn.
        player.Device.IsNetworkReachable = false;
        player.Click("clickButton", player.Sees<GetReadyUI>(page => page.getReadyStatus == GetReadyStatus.Waiting));
        player.Click(Strings.CancelButton, player.Sees<MessageBox>());
        player.Device.IsNetworkReachable = true;
        player.Click("backButton", player.Sees<GetReadyUI>());

        player.Sees<GameStatusUI>();
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        // Compares with the server both what the client holds in memory and what it has stored;
        // null stands for no difference, and otherwise both findings appear in the failure
        // message.
        var (held, stored) = (Ledger.Compare(player, new Dictionary<long, List<string>>()), Ledger.CompareStored(player));
        Assert.True(held is null && stored is null, $"{held}\n{stored}");
    }

    [AvaloniaFact]
    public void ALightShowsItsQuestionOrSaysThatItIsMissing()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        var status = player.Sees<GameStatusUI>();
        player.PlayTurn(correct: 1);
        player.AwaitOpponent(status);

        var lights = FirstRoundsLights();
        var fromTheRight = lights.Select(light => player.CentreOf(light).X).ToList();
        // The player's answers run from right to left, so the first light has the largest X.
        Assert.Equal(fromTheRight.OrderDescending(), fromTheRight);
        player.Screenshot<GameStatusUI>("lights");
        player.Click(lights[1]);
        var viewer = player.Sees<QuestionUI>();
        // The index counts from zero, so the second light is question 1; with one right answer in
        // the turn, it is a wrong one.
        Assert.Equal((1, false), (viewer.question!.index, viewer.answer!.rightAnswered));
        player.Back();

        // The competitor's lights run the other way: their first answer stands next to the row's middle, as the player's does.
        player.Sees<GameStatusUI>();
        player.Click(player.Shown<AnswerResultIndicator>().Except(FirstRoundsLights()).MinBy(light => player.CentreOf(light).X)!);
        Assert.Equal(0, player.Sees<QuestionUI>().question!.index);
        // The viewer taken above now holds the opponent's answer, so this relies on the same page
        // being used for both sides.
        Assert.Equal(player.Server.Match(game.id).Second!.Turns[0][0].Choice, viewer.answer!.answer);
        player.Back();

        // Empties the round's questions, so that the light has nothing to open and must end in an
        // error message rather than a blank page.
        game.rounds[0].SetQuestions([]);
        player.Click(FirstRoundsLights()[0]);
        player.Click("باشه", player.Sees<MessageBox>(box => box.message == Strings.UnknownError));
        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
        Assert.True(status.isHead);

        // Looks the lights up anew on each call instead of keeping an array from before another
        // page was shown.
        AnswerResultIndicator[] FirstRoundsLights() => status.roundListUI.roundListView.GetAnswerResultIndicatorsForCurrentPlayer()!;
    }

    [AvaloniaFact]
    public void TimeRunningOutWhileAnAnswerIsLookedAtStillEndsTheMatch()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.PlayTurn();
        player.AwaitOpponent(player.Sees<GameStatusUI>());
        player.Click(player.Sees<AnswerResultIndicator>());
        player.Sees<QuestionUI>();

        player.RunOutOfTime(game);

        player.Sees<GameRewardUI>();
    }

    [AvaloniaFact]
    public void AFriendlyMatchEndsWithoutAReward()
    {
        using var player = Player.AtHome();
        var status = player.MeetInFriendlyMatch(player.NewHuman());
        player.Sees("رقابت دوستانه");

        player.RunOutOfTime(status.game);

        player.Sees(Strings.Lost);
        Assert.True(status.isHead);
        // Losing on time ends a friendly match on its own page; the reward must not have been
        // marked as shown either.
        Assert.False(status.game.showedReward);
    }

    [AvaloniaFact]
    public void TheCompetitorsAvatarOpensTheirProfileAfterARetry()
    {
        using var player = Player.AtHome();
        var other = player.NewHuman();
        player.MeetInFriendlyMatch(other);
        player.Network.DropNext("Users/GetStats");

        player.Click("avatarViewButton", player.Sees<GameStatusUI>());
        player.Click(Strings.RetryButton);

        Assert.Contains(player.Shown<TextBlock>(player.Sees<ProfileDialogBox>()), text => text.Text == other.Account.displayName);
    }

    [AvaloniaFact]
    public void TheCoinRulesOpenOnceHoweverOftenThePageWasShown()
    {
        using var player = Player.AtHome();
        player.StartMatch();
        player.DealCategories();
        player.Back();
        var status = player.Sees<GameStatusUI>();
        // Shows the page once more on top of the return from the category page. Handlers attached
        // again by a showing would open the rules more than once.
        status.Show();

        player.Sound.Started.Clear();
        player.Click("راهنما");
        player.Screenshot<BalloonBox>("match-rules");
        player.Sees($"اتمام وقت: -{player.Get<IStartupService>().gameData!.settings.reducingCoinsOnTimeFinished}");
        // A single started sound stands for a single opening, as the list was cleared just before
        // the click.
        Assert.Single(player.Sound.Started);
    }

    [AvaloniaFact]
    public void TheCoinRulesShowEachFigureWithItsSignBeforeItsDigits()
    {
        using var player = Player.AtHome();
        var settings = player.Get<IStartupService>().gameData!.settings;
        (settings.winEachTrueAnswerCoinsReward, settings.drawEachTrueAnswerCoinsReward, settings.loseEachTrueAnswerCoinsReward) = (12, -6, -3);
        player.StartMatch();

        player.Click("راهنما");

        player.Sees("مساوی: -6");
        player.Sees($"اتمام وقت: -{settings.reducingCoinsOnTimeFinished}");
        Assert.Empty(player.SignsOutOfPlace());
        // Checks a narrow and a wide window, as the lines of right-to-left text may break
        // differently and move a sign. The cast gives the collection expression the array type
        // that foreach needs.
        foreach (var (width, height) in (ValueTuple<int, int>[])[(225, 400), (1920, 1080)])
        {
            (player.Window.Width, player.Window.Height) = (width, height);
            Assert.Empty(player.SignsOutOfPlace());
            player.Screenshot<BalloonBox>($"signed-rules-{width}x{height}");
        }
    }

    [AvaloniaFact]
    public void TheCoinRulesGiveTheHoursThatATurnLasts()
    {
        using var player = Player.AtHome();
        var matchId = player.StartMatch().id;
        player.Click("راهنما");
        player.Screenshot<BalloonBox>("turn-hours");
        var rule = Assert.Single(player.Texts, text => text.Contains("اگه نوبتت رو تا", StringComparison.Ordinal));
        // Takes the hours from the displayed sentence, so the text itself is tested against the
        // server's clock.
        var hours = int.Parse(Regex.Match(rule, @"تا (\d+) ساعت").Groups[1].Value, CultureInfo.InvariantCulture);

        // Stops one minute short of the limit and then goes one minute past it. A text that says
        // 12 hours waits 43140 seconds, then 120 more.
        player.Wait((hours * 3600) - 60);
        Assert.True(player.Server.Match(matchId).IsPlaying);
        player.Wait(120);
        Assert.Equal(GameState.FirstPlayerTimeIsUp, player.Server.Match(matchId).State);
    }

    [AvaloniaFact]
    public void TheMatchTypePageStartsARankedMatchAndComesBackAfterIt()
    {
        using var player = Player.AtHome();
        var menu = player.Sees<GameMenuUI>();
        // Opens the page through the menu's page host instead of by a click, and passes the menu
        // as the page it belongs over.
        PageHost.Of(menu).Get<SelectGameTypeUI>().Open(menu);
        player.Screenshot<SelectGameTypeUI>();

        player.Click("رقابت فردی");
        Assert.Equal(player.Id, player.Server.Match(player.Sees<GameStatusUI>().game.id).First.PlayerId);
        player.Back();

        Assert.True(player.Sees<SelectGameTypeUI>().isHead);
    }

    private static void AssertAccountIsTheServers(Player player)
    {
        // Compares the four figures as one tuple, so that a failure shows all of them together.
        var (client, server) = (player.Account, player.OnServer);
        Assert.Equal(
            (server.Coins, server.Score, server.Level, server.Experience),
            (client.coins, client.score, client.level, client.experience));
    }
}
