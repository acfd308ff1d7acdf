/*
 * Plays questions of a turn-based match through the real pages against the local server, and
 * checks what the player sees, what is stored and what is charged. Tests usually reach a live
 * board through FirstQuestion, then bend the network for a chosen path: replies are lost,
 * replaced, refused or held. They then compare the player's coins with the server's, count the
 * requests sent, or wait for GetReadyUI, the page that follows a finished question. Many waits are
 * measured from Step.Seconds, the length of a question, so the order of waits and clicks decides
 * which case is tested.
 */
using Avalonia.Media;
using Newtonsoft.Json.Linq;
using Tavrin.App.Tests.Matches;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Questions;
using Tavrin.MiniGames;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Play;
using Tavrin.Services;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Questions;

public sealed class QuestionScenarios
{
    private const string AnswerPath = "TurnBasedGames/Answer";
    /// <summary>
    /// The request for the right answer when a question ends without a verdict. Tests count it to
    /// tell whether the time-out ran: none while a pick or a second chance holds it back, one when
    /// the time-out goes through.
    /// </summary>
    private const string RevealPath = "TurnBasedGames/GetCorrectAnswer";

    [AvaloniaFact]
    public void VerdictsShowInColourSoundAndLights()
    {
        using var player = Player.AtHome();
        player.StartMatch();
        player.BeginTurn();
        player.Screenshot<GetReadyUI>("first");
        Assert.Equal([QuestionLightState.Highlight, QuestionLightState.Empty, QuestionLightState.Empty], Lights(player));
        // The back key must not leave the match here, or NextQuestion below would have no page to
        // start from.
        player.Back();
        var page = player.NextQuestion();
        Assert.False(Stage.CanReach(player.Sees<HintBar>()), "A double click on the start button would buy a hint.");
        player.Back();
        player.Screenshot<QuestionUI>();
        player.Sees("1/3");
        var counter = player.Shown<TextBlock>().Single(text => text.Name == "questionNumber");
        // Characters 0 and 2 of "1/3" are the "1" and the "3". The first must lie to the left of
        // the last, or the count would read as "3/1" amid right-to-left text.
        Assert.True(counter.TextLayout.HitTestTextPosition(0).X < counter.TextLayout.HitTestTextPosition(2).X, "The count reads first.");
        foreach (var (width, height) in (ValueTuple<int, int>[])[(225, 400), (1920, 1080)])
        {
            (player.Window.Width, player.Window.Height) = (width, height);
            player.Screenshot<QuestionUI>($"{width}x{height}");
        }

        (player.Window.Width, player.Window.Height) = (450, 800);
        // The home page's header must stay hidden while a question is open.
        Assert.False(HomePageUI.Current.header.isVisible);

        Assert.Equal(OptionLook.Correct, player.Pick(rightly: true).Look);
        Assert.True(player.Heard(Strings.AudioTrue));
        // Once the question is answered no hint can be bought, whatever coins are left.
        Assert.Equal([false, false, false], player.OfferedHints());
        player.Screenshot<QuestionUI>("right");

        player.NextQuestion();
        // The board is kept from before the pick, because Board() accepts only one that still
        // takes clicks, and the right option has to be read after the verdict.
        var board = player.Board();
        Assert.Equal(OptionLook.False, player.Pick(rightly: false).Look);
        Assert.Equal(OptionLook.Correct, board.RightOption().Look);
        Assert.True(player.Heard(Strings.AudioFalse));
        Assert.Equal([QuestionLightState.Correct, QuestionLightState.Wrong, QuestionLightState.Empty], Lights(player));
        player.Screenshot<QuestionUI>("wrong");

        player.Screenshot<GetReadyUI>("next");
        // Back between questions, the page has let go of its question and mode, while the lights
        // keep the two verdicts and move the highlight to the third place.
        Assert.Equal((false, null, null), (page.IsPlaying, page.question, page.viewMode));
        Assert.Equal([QuestionLightState.Correct, QuestionLightState.Wrong, QuestionLightState.Highlight], Lights(player));
        player.Click("likeBUtton");
        player.Wait(0.6);
        player.Click(player.Sees<Border>(border => border.Name == "clickArea"));
        player.Sees("3/3");
    }

    [AvaloniaFact]
    public void TheTimerTurnsRedTicksAndRevealsTheAnswerWhenItRunsOut()
    {
        using var player = Player.AtHome();
        var (page, board) = FirstQuestion(player);
        // Held before the question ends, so that the stored result can still be read once
        // GetReadyUI has taken over.
        var answer = page.answer!;

        player.Until(() => board.timer.IsInDanger, seconds: Step.Seconds);
        // Danger starts with seven seconds left. The lower bound of 6.9 allows for the step of
        // time in which the wait notices it.
        Assert.InRange(board.timer.RemainingTime, 6.9, 7);
        Assert.True(player.Hears(Strings.AudioClock));
        player.Wait(2);
        player.Screenshot<QuestionUI>("danger");

        player.Sees(BoardSteps.TimeIsOver);
        player.Screenshot<QuestionUI>("time-out");
        Assert.False(player.Hears(Strings.AudioClock));
        Assert.True(player.Heard(Strings.AudioEndOfTime));
        Assert.Equal(OptionLook.Correct, board.RightOption().Look);
        // Nothing was picked or removed, so of the four options one is Correct and the other three
        // are Missed.
        Assert.Equal(3, board.choices.options.Count(option => option.Look == OptionLook.Missed));
        player.Sees<GetReadyUI>();
        // Running out of time leaves the answer null as well as not right, which sets it apart
        // from a wrong pick.
        Assert.Equal((false, null), (answer.rightAnswered, answer.answer));
    }

    [AvaloniaFact]
    public void TwoChoicesGoAndExtraTimeRefillsTheBarForCoins()
    {
        using var player = Player.AtHome();
        var (_, board) = FirstQuestion(player);

        player.Buy(BoardSteps.TwoWrongChoices);
        Assert.Equal(2, board.choices.options.Count(option => option is { Selected: true, Look: OptionLook.Removed }));
        Assert.False(board.RightOption().Selected);
        // The hints stand in the order two wrong choices, answer again, extra time. Buying the
        // first also rules out the second, so only extra time can still be clicked.
        Assert.Equal([false, false, true], player.OfferedHints());
        player.Screenshot<QuestionUI>("two-gone");

        player.Until(() => board.timer.IsInDanger, seconds: Step.Seconds);
        player.Buy(BoardSteps.ExtraTime);
        // At most seven seconds were left at the purchase, so a reading between 21 and 23 means
        // that about 15 came back. That also lifts the timer out of danger and stops the ticking.
        Assert.InRange(board.timer.RemainingTime, 21, 23);
        Assert.False(board.timer.IsInDanger || player.Hears(Strings.AudioClock));
        Assert.Equal([false, false, false], player.OfferedHints());

        // Longer than the seven seconds that were left before the hint, so the pick below succeeds
        // only if the added time really counts, for the page and for the server.
        player.Wait(15);
        Assert.Equal(OptionLook.Correct, player.Pick(rightly: true).Look);

        // Answered, the question still shows what was spent on it.
        Assert.Equal([true, false, true], board.hints.All.Select(hint => ((HintView)hint.Content!).GetControl<Icon>("boughtMark").IsVisible));
        player.Screenshot<QuestionUI>("answered-with-hints");
        // Two hints were bought and each is charged once; the page's balance and the server's must
        // both come to this.
        var left = Economy.StartingCoins - Economy.TwoWrongChoicesHint - Economy.ExtraTimeHint;
        Assert.Equal((left, left), (player.Account.coins, player.OnServer.Coins));
    }

    // Seconds from the server, for the question or from its hint, are held within the longest a question lasts.
    [AvaloniaTheory]
    [InlineData("TurnBasedGames/GetStep", "time")]
    [InlineData("TurnBasedGames/UseExtraTime", "remainingSeconds")]
    public void ATimeOfBillionsOfSecondsStillRunsOutWithinFiveMinutes(string path, string member)
    {
        using var player = Player.AtHome();
        player.StartMatch();
        player.BeginTurn();
        // Lets each request reach the server and rewrites only the reply for the path under test.
        // Single makes the test fail if the reply does not hold the named member exactly once,
        // rather than run with an unchanged time.
        player.Network.Interference = async (request, send) =>
        {
            var answer = await send();
            if (!request.Url.Contains(path, StringComparison.Ordinal))
            {
                return answer;
            }

            var body = JObject.Parse(await answer.Content.ReadAsStringAsync());
            body.Descendants().OfType<JProperty>().Single(property => property.Name == member).Value = 2_000_000_000;
            return new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = new StringContent(body.ToString()) };
        };
        player.NextQuestion();
        var board = player.Board();
        // In the GetStep case the huge time arrives with the question itself; only the other case
        // has to buy the hint to receive it.
        if (path.EndsWith("UseExtraTime", StringComparison.Ordinal))
        {
            player.Buy(BoardSteps.ExtraTime);
        }

        // Two billion seconds are cut to 300. The reading may already be a little lower, hence
        // 299.
        Assert.InRange(board.timer.RemainingTime, 299, 300);
        player.Sees(BoardSteps.TimeIsOver, seconds: 300);
    }

    // The server takes a hint's price the first time it is asked for a question, and grants it free after that.
    [AvaloniaTheory]
    [InlineData(BoardSteps.TwoWrongChoices, "UseTwoWrongChoicesHint", Economy.TwoWrongChoicesHint, 1)]
    [InlineData(BoardSteps.ExtraTime, "UseExtraTime", Economy.ExtraTimeHint, 1)]
    [InlineData(BoardSteps.AnswerAgain, "AllowAnsweringMultipleTime", Economy.AnswerAgainHint, 1)]
    [InlineData(BoardSteps.TwoWrongChoices, "UseTwoWrongChoicesHint", Economy.TwoWrongChoicesHint, 2)]
    [InlineData(BoardSteps.AnswerAgain, "AllowAnsweringMultipleTime", Economy.AnswerAgainHint, 2)]
    public void AHintWhoseAnswerIsLostIsAskedForOnceMoreAndChargedOnceOnBothSides(string hint, string path, int price, int losses)
    {
        using var player = Player.AtHome();
        var (_, board) = FirstQuestion(player);
        // One loss is set up for each reply to be lost. With two, the first request and its repeat
        // both go unanswered.
        for (var loss = 0; loss < losses; loss++)
        {
            player.Network.LoseNextAnswer(path);
        }

        player.Buy(hint);
        // The balance may be corrected after the hint's own requests are done, so equality is
        // waited for and not asserted at once.
        player.Until(() => player.Account.coins == player.OnServer.Coins);

        Assert.Equal(Economy.StartingCoins - price, player.OnServer.Coins);
        // Two requests in both cases: with one loss the repeat brings the reply, with two the game
        // stops asking. The server charges only the first, so the price leaves the balance once.
        Assert.Equal(2, player.Network.Sent(path).Count);
        var bought = board.hints.All.Single(offered => offered.Caption == hint);
        // The hint counts as used even when both replies were lost, since the server has taken its
        // price; its button must not offer it again.
        Assert.True(bought.Used);
        Assert.False(((HintView)bought.Content!).button.IsEnabled);
        Assert.Empty(player.Shown<MessageBox>());
    }

    // The hint's answers are lost twice, so its price is read back while the question runs; the answer given after is the turn's.
    [AvaloniaFact]
    public void AnAnswerGivenAfterAHintWhoseAnswersWereLostIsKept()
    {
        using var player = Player.AtHome();
        var game = player.StartMatch();
        player.BeginTurn();
        player.NextQuestion();
        // Two failures in a row: the first reply carries the largest signed 64-bit number as its
        // seconds, and the next request is dropped. The game is left without a usable grant
        // although the server has charged for it.
        player.Network.ReplaceNextAnswer("UseExtraTime", 200, """{"code":0,"model":{"remainingSeconds":9223372036854775807}}"""u8.ToArray());
        player.Network.DropNext("UseExtraTime");
        player.Buy(BoardSteps.ExtraTime);
        var picked = player.Pick(rightly: true);
        player.Sees<GetReadyUI>();

        // Reads the stored match and not the page, because reading the balance back while the
        // question runs must not replace the turn with one that lacks this pick.
        var stored = player.Get<IGameHelperService>().games!.Single(match => match.id == game.id);
        var answer = stored.GetTurnByRound(stored.rounds[0], player.Id)!.GetSortedAnswers().Single();
        Assert.Equal((picked.key, true), (answer.answer, answer.rightAnswered));
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    /// <summary>
    /// A reply can report success with code 0 and still lack the model that says what was granted.
    /// It is treated like a lost reply: the hint is asked for again, and the repeat costs nothing.
    /// </summary>
    [AvaloniaFact]
    public void AHintGrantedWithoutWhatItGrantsIsAskedForAgainAndChargedOnce()
    {
        using var player = Player.AtHome();
        FirstQuestion(player);
        player.Network.ReplaceNextAnswer("UseExtraTime", 200, """{"code":0}"""u8.ToArray());

        player.Buy(BoardSteps.ExtraTime);

        Assert.Equal(2, player.Network.Sent("UseExtraTime").Count);
        Assert.Equal(Economy.StartingCoins - Economy.ExtraTimeHint, player.OnServer.Coins);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    [AvaloniaFact]
    public void AHintWhoseAnswerIsLostOnceItsQuestionIsOverLeavesTheCoinsAsTheServerHasThem()
    {
        using var player = Player.AtHome();
        player.StartMatch();
        player.BeginTurn();
        // Completed by the test once the question is over; until then the hint's reply is held
        // back.
        var release = new TaskCompletionSource();
        player.Network.Interference = async (request, send) =>
        {
            if (request.Url.Contains("TurnBasedGames/GetStep", StringComparison.Ordinal))
            {
                // A question shorter than the game waits for an answer, so that it is over while the hint's answer is on its way.
                var step = await (await send()).Content.ReadAsStringAsync();
                // Only the question's length changes, from Step.Seconds to 5. The replacement
                // matches the exact JSON text, without spaces, so another way of writing the
                // number would leave the question at full length.
                return new HttpResponseMessage(System.Net.HttpStatusCode.OK)
                {
                    Content = new StringContent(step.Replace($"\"time\":{Step.Seconds}", "\"time\":5", StringComparison.Ordinal)),
                };
            }

            if (!request.Url.Contains("UseTwoWrongChoicesHint", StringComparison.Ordinal))
            {
                return await send();
            }

            (await player.Network.Hold(release, send)).Dispose();
            throw new HttpRequestException("Connection reset");
        };
        player.NextQuestion();

        // Buy would wait for the queue to empty, which cannot happen until the reply is released,
        // so the hint is only clicked.
        player.Click(BoardSteps.TwoWrongChoices);
        // Two seconds more than the shortened question lasts, so the reply fails after the
        // question has ended.
        player.Wait(7);
        Assert.True(release.TrySetResult(), "The hint's answer came before its question was over.");

        // The server's charge is awaited first. Comparing the balances straight away could succeed
        // while neither side had changed.
        player.Until(() => player.OnServer.Coins == Economy.StartingCoins - Economy.TwoWrongChoicesHint);
        player.Until(() => player.Account.coins == player.OnServer.Coins);
    }

    [AvaloniaFact]
    public void ASecondChanceKeepsTheQuestionOpenEvenPastItsTime()
    {
        // One coin short of both hints: after the second chance is paid for, Economy.ExtraTimeHint
        // - 1 coins remain. That is why extra time is not offered below, along with the hint just
        // used and the one it rules out.
        using var player = Player.AtHome(account => account.Coins = Economy.AnswerAgainHint + Economy.ExtraTimeHint - 1);
        var (page, board) = FirstQuestion(player);

        player.Buy(BoardSteps.AnswerAgain);
        Assert.Equal([false, false, false], player.OfferedHints());
        // The first wrong pick is marked but gives no final verdict, so the board still takes the
        // second pick.
        Assert.True(player.Pick(rightly: false) is { Selected: true, Look: OptionLook.False });
        player.Screenshot<QuestionUI>("second-chance");
        player.Until(() => board.timer.RemainingTime == 0, seconds: Step.Seconds);
        player.Wait(1);
        // The clock has stood at zero for a second and the right answer has not been asked for. A
        // paid second chance outlasts the time, and the right pick that follows still counts.
        Assert.Empty(player.Network.Sent(RevealPath));

        player.Pick(rightly: true);
        Assert.True(page.answer!.rightAnswered);
        Assert.Equal(player.OnServer.Coins, player.Account.coins);
    }

    [AvaloniaFact]
    public void AWrongPickARemovedChoiceAndAChoiceLeftWhenTheTimeRanOutLookApart()
    {
        using var player = Player.AtHome();
        var (_, board) = FirstQuestion(player);
        player.Buy(BoardSteps.TwoWrongChoices);
        // Taken before the time runs out, when only the two removed options are selected.
        var removed = board.choices.options.First(option => option.Selected);
        player.Sees(BoardSteps.TimeIsOver, seconds: Step.Seconds);
        // The message about the time can show before the right answer has arrived, and the looks
        // are final only after that.
        player.Until(() => board.RightOption().Look == OptionLook.Correct);
        // Four options less two removed and the right one leave exactly one Missed, as Single
        // requires.
        var missed = board.choices.options.Single(option => option.Look == OptionLook.Missed);
        var (removedLook, missedLook) = (Appearance(player, removed), Appearance(player, missed));
        player.Screenshot<QuestionUI>("time-out-after-hint");

        player.NextQuestion();
        var next = player.Board();
        var wrongLook = Appearance(player, player.Pick(rightly: false));
        var untouchedLook = Appearance(player, next.choices.options.First(option => option.Look == OptionLook.Default));

        (Color, string?)[] looks = [wrongLook, removedLook, missedLook, untouchedLook];
        // Four looks must give four different pairs of colour and mark. Two may share a colour if
        // their marks differ.
        Assert.Equal(looks.Length, looks.Distinct().Count());
        // A wrong pick and a removed choice each need a mark, so that colour alone does not carry
        // the meaning.
        Assert.All([wrongLook, removedLook], look => Assert.NotNull(look.Item2));
    }

    [AvaloniaFact]
    public void VerdictsThatRuleOutEveryOptionEndInTheReveal()
    {
        using var player = Player.AtHome();
        var (_, board) = FirstQuestion(player);

        foreach (var option in board.choices.options)
        {
            // A verdict with an empty model neither accepts the pick nor names the right option,
            // so that option is ruled out and the question goes on. After four of them nothing is
            // left to pick, and the question has to end by asking for the answer.
            player.Network.AnswerNext(AnswerPath, 200, """{"code":0,"model":{}}""");
            player.Click(option);
        }

        player.Sees<GetReadyUI>();
    }

    /// <summary>
    /// 7 fits an integer but names none of the four choices; -2147483649 is one below the smallest
    /// 32-bit integer, so it does not even fit. Both must lead to the error box and not to a
    /// verdict.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("7")]
    [InlineData("-2147483649")]
    public void AVerdictNamingAChoiceThatTheQuestionLacksIsNoVerdict(string correctAnswer)
    {
        using var player = Player.AtHome();
        var (_, board) = FirstQuestion(player);

        // The value is joined in as a bare JSON number, giving for example "correctAnswer":7.
        player.Network.AnswerNext(AnswerPath, 200, """{"code":0,"model":{"correctAnswer":""" + correctAnswer + "}}");
        player.Click(board.choices.options[0]);

        player.Sees<MessageBox>();
        player.Screenshot<MessageBox>("unreadable-verdict");
    }

    [AvaloniaFact]
    public void ASecondChanceThatTheServerNoLongerTakesEndsInTheReveal()
    {
        using var player = Player.AtHome();
        FirstQuestion(player);
        player.Buy(BoardSteps.AnswerAgain);
        player.Pick(rightly: false);
        // Past the end of the time. The question is still open only because of the second chance.
        player.Wait(Step.Seconds + 1);

        player.Network.RefuseNext(AnswerPath, ApiResultCode.GameNotFound);
        player.Pick(rightly: true);
        // Declining to try the refused pick again must not leave the player on a question whose
        // clock has already stopped.
        player.Click("noButton");

        player.Sees<GetReadyUI>();
    }

    [AvaloniaFact]
    public void AFailedHintCostsNothingSaysNothingAndStillRulesOutItsRival()
    {
        using var player = Player.AtHome();
        FirstQuestion(player);
        // The refusal covers one request, so the second purchase below reaches the server and is
        // charged.
        player.Network.RefuseNext("AllowAnsweringMultipleTime", ApiResultCode.InsufficientCoins);

        player.Buy(BoardSteps.AnswerAgain);
        // The failed hint stays on offer for another try, but two wrong choices is ruled out as if
        // the purchase had gone through.
        Assert.Equal([false, true, true], player.OfferedHints());
        Assert.Empty(player.Shown<MessageBox>());
        Assert.Equal(Economy.StartingCoins, player.Account.coins);

        player.Buy(BoardSteps.AnswerAgain);
        Assert.Equal(Economy.StartingCoins - Economy.AnswerAgainHint, player.Account.coins);
    }

    [AvaloniaFact]
    public void APickWhoseAnswerWasLostIsRetriedAndHoldsTheTimeOutBack()
    {
        using var player = Player.AtHome();
        var (page, board) = FirstQuestion(player);
        var answer = page.answer!;
        // Leaves two seconds, so the clock reaches zero while the lost pick still waits for the
        // player to retry.
        player.Wait(Step.Seconds - 2);
        player.Network.LoseNextAnswer(AnswerPath);

        player.Pick(rightly: true);
        player.Until(() => board.timer.RemainingTime == 0);
        player.Screenshot<QuestionUI>("connection-lost");
        player.Click(Strings.RetryButton);

        player.Sees<GetReadyUI>();
        Assert.True(answer.rightAnswered);
        // The pick settled the question, so the time-out must not have asked for the answer as
        // well.
        Assert.Empty(player.Network.Sent(RevealPath));
    }

    [AvaloniaFact]
    public void WithoutAConnectionDecliningUnlocksThePickAndThenEndsTheQuestionUnanswered()
    {
        using var player = Player.AtHome();
        var (page, _) = FirstQuestion(player);
        var answer = page.answer!;
        player.Network.IsDown = true;

        var first = player.Pick(rightly: false);
        player.Click(Strings.CancelButton);
        // Works only if declining the first retry unlocked the board. The first option must also
        // have lost its mark.
        player.Pick(rightly: true);
        Assert.Equal(OptionLook.Default, first.Look);
        player.Click(Strings.CancelButton);
        // One request for each pick: declining sends nothing more.
        Assert.Equal(2, player.Network.Sent(AnswerPath).Count);

        player.Sees(BoardSteps.TimeIsOver, seconds: Step.Seconds);
        // The time-out needs the server for the right answer and fails as well. Declining this
        // time ends the question unanswered but leaves the match open, so the next question can be
        // played once the connection is back.
        player.Click(Strings.CancelButton);
        player.Sees<GetReadyUI>();
        Assert.Equal((false, null, false), (answer.rightAnswered, answer.answer, player.HasQuit));

        player.Network.IsDown = false;
        player.NextQuestion();
        Assert.Equal(OptionLook.Correct, player.Pick(rightly: true).Look);
    }

    [AvaloniaFact]
    public void ErrorsThatTheWholeAppReportsLeaveTheQuestionAWayOn()
    {
        using var player = Player.AtHome();
        var (page, _) = FirstQuestion(player);
        var answer = page.answer!;
        // Each path is refused once, in the order the test meets them: buying the hint, picking,
        // then the reveal after the time-out.
        foreach (var path in (string[])["UseExtraTime", AnswerPath, RevealPath])
        {
            player.Network.RefuseNext(path, ApiResultCode.GeneralError, "خطای سرور");
        }

        player.Buy(BoardSteps.ExtraTime);
        player.Dismiss("خطای سرور");
        // After this error the hint itself is withdrawn and the others stay, with no coins taken.
        Assert.Equal([true, true, false], player.OfferedHints());
        Assert.Equal(Economy.StartingCoins, player.Account.coins);

        // An error is no verdict, so the pick goes back to its default look and the question runs
        // on to its time-out.
        Assert.Equal(OptionLook.Default, player.Pick(rightly: true).Look);
        player.Dismiss("خطای سرور");

        player.Sees(BoardSteps.TimeIsOver, seconds: Step.Seconds);
        player.Dismiss("خطای سرور");
        player.Sees<GetReadyUI>();
        Assert.Equal((false, null), (answer.rightAnswered, answer.answer));
    }

    [AvaloniaFact]
    public void APickRefusedAsLateEndsTheQuestionAndTheNextOneStillTimesOut()
    {
        using var player = Player.AtHome();
        var (page, board) = FirstQuestion(player);
        var deliver = player.Network.HoldNext(AnswerPath);
        player.Wait(Step.Seconds - 2);
        // Clicked with two seconds left and held for nine, so the pick is let through about seven
        // seconds late. Pick would wait for a queue that cannot empty before deliver is called.
        player.Click(board.RightOption());
        player.Wait(9);
        deliver();

        player.Sees<Message>();
        Assert.Equal((false, null), (page.answer!.rightAnswered, page.answer.answer));
        player.NextQuestion();
        Assert.Empty(player.Network.Sent(RevealPath));
        // Counting from zero shows that the late pick did not use up or disarm the time-out: the
        // next question asks for its answer on its own.
        player.Until(() => player.Network.Sent(RevealPath).Count == 1, seconds: Step.Seconds + 1);
    }

    [AvaloniaTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AForcedCloseLeavesNothingOfTheQuestionRunning(bool isVerdictLate)
    {
        using var player = Player.AtHome();
        var (page, board) = FirstQuestion(player);
        var answer = page.answer!;
        var closes = new List<bool>();
        // Replaces the page's own callback, so that the test sees how often and with what value
        // the page reports its closing.
        page.onHide = closes.Add;
        // The ticking has to be on before the close, or its silence afterwards would prove
        // nothing.
        player.Until(() => board.timer.IsInDanger, seconds: Step.Seconds);
        var deliver = player.Network.HoldNext(AnswerPath);
        player.Click(board.RightOption());
        if (!isVerdictLate)
        {
            deliver();
            // In this case the verdict is already recorded when the page is closed, and it must
            // survive the close.
            player.Until(() => answer.rightAnswered);
        }

        page.ForceClose();
        Assert.False(player.Hears(Strings.AudioClock));
        // Opens the same page again for something else, so any timer or late verdict left over
        // from the question would act on it.
        page.OpenTutorial(page.parent!, closes.Add);
        if (isVerdictLate)
        {
            deliver();
        }

        player.AwaitAnswers();
        // More than the seven seconds or fewer that were left, so a timer still running would end
        // and play its sound.
        player.Wait(10);
        // The forced close reports true, once. A second entry would mean that the old question had
        // closed the reopened page.
        Assert.Equal([true], closes);
        Assert.Equal(!isVerdictLate, answer.rightAnswered);
        Assert.Empty(player.Shown<CategoriesController>());
        Assert.False(player.Heard(Strings.AudioEndOfTime));
    }

    [AvaloniaFact]
    public void TheTutorialTakesFourClicksBeforeTheFirstQuestion()
    {
        using var player = Player.AtHome();
        var tutorials = player.Get<ITutorialService>();
        tutorials.CreateCacheIfNotExists();
        player.StartMatch();
        player.Click(player.DealCategories().categoryCards[0]);

        for (var page = 1; page <= 4; page++)
        {
            player.Screenshot<MiniGames.Tutorial>(page.ToText());
            // It counts as seen from its first page on, not only after the last.
            Assert.True(tutorials.IsSeenQuestionTutorial(null));
            // The back key must not skip a page, or the four clicks would no longer add up.
            player.Back();
            // Pages 1 and 3 are turned by a click on the background, pages 2 and 4 by the button,
            // so both ways are covered.
            player.Click(page % 2 == 0 ? "nextButton" : "BackgroundImage");
        }

        player.Sees<GetReadyUI>();
    }

    /// <summary>
    /// The tuple is evaluated from left to right: the question has to be opened before its board
    /// can be found.
    /// </summary>
    private static (QuestionUI Page, QuestionBoard Board) FirstQuestion(Player player)
    {
        player.StartMatch();
        player.BeginTurn();
        return (player.NextQuestion(), player.Board());
    }

    /// <summary>What tells an option apart on the screen: its colour and its mark.</summary>
    private static (Color Face, string? Mark) Appearance(Player player, Option option) => (
        ((ISolidColorBrush)player.Shown<GameButton>(option).Single().Background!).Color,
        player.Shown<Icon>(option).SingleOrDefault()?.Kind);

    /// <summary>The lights in the order in which a reader meets them: from the right.</summary>
    private static IEnumerable<QuestionLightState> Lights(Player player) => player.Shown<QuestionLight>()
        .OrderByDescending(light => player.CentreOf(light).X)
        .Select(light => light.state);
}
