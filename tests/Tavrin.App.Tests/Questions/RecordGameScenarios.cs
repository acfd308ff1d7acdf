/*
 * Plays record runs, in which questions follow one another until a wrong pick or a time-out, and
 * then a dialog offers to continue for coins or to stop. The tests follow a run from the list of
 * categories through the ready page to the questions and back to the list. StartRun takes the
 * short way to the first board. The failure tests spoil one RecordGames request at a time and
 * check that the player ends up on the list, with isPlaying false, and not stuck in the run or out
 * of the app.
 */
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Questions;
using Tavrin.MiniGames;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Play;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Questions;

public sealed class RecordGameScenarios
{
    private const string Continue = "continueButton";
    private const string Stop = "cancellButton";

    [AvaloniaFact]
    public void ARunWithHintsAndAPaidContinueEndsOnTheListWithTheServersCoins()
    {
        using var player = Player.AtHome();
        player.Click("رکوردی");
        player.Screenshot<RecordGameUI>();
        // The entry for all categories comes first, followed by the bank's categories in reverse
        // order.
        Assert.Equal(
            ["همه", .. QuestionBank.Categories.Select(category => category.Title).Reverse()],
            player.Sees<RecordGameScrollController>().data.Select(entry => entry.title));

        player.Click("startGameButton");
        player.Screenshot<ReadyRecordGameUI>();
        Assert.Empty(player.Sound.Playing);
        // The run is started from the entry for all categories, so the request must not name one.
        Assert.DoesNotContain("categoryId", player.Network.Sent("NewRecordGame").Single().Body, StringComparison.OrdinalIgnoreCase);
        // The back key leaves the ready page open, as the click on its start button shows.
        player.Back();
        player.Click("startButton");
        var run = player.Sees<RecordGameGameplayUI>();

        player.Buy(BoardSteps.TwoWrongChoices);
        player.Buy(BoardSteps.ExtraTime);
        Assert.Equal(2, player.Board().choices.options.Count(option => option.Selected));
        // Bought early in the question, so the added seconds lift the clock above a question's
        // full length.
        Assert.True(player.Board().timer.RemainingTime > Step.Seconds);
        player.Pick(rightly: true);
        // The index counts from zero, so 1 means that the second question is loaded. Its hints are
        // on offer again although two were used on the first.
        player.Until(() => run.model.index == 1);
        player.Screenshot<RecordGameGameplayUI>();
        Assert.Equal([true, true, true], player.OfferedHints());

        player.Buy(BoardSteps.AnswerAgain);
        player.Pick(rightly: false);
        // The second chance absorbs the first wrong pick; only this one ends the run. The record
        // is 1 because one question was answered rightly.
        player.Pick(rightly: false);
        player.Sees("رکورد شما : 1");
        player.Screenshot<RecordGameDialogbox>("over-question");
        player.Click(Continue);
        // A paid continue goes on with a new question and does not repeat the failed one.
        player.Until(() => run.model.index == 2);

        // Must not end the run: the question goes on until its time is over.
        player.Back();
        player.Sees(BoardSteps.TimeIsOver, seconds: Step.Seconds + 1);
        player.Click(Stop);
        Assert.False(player.Sees<RecordGameUI>().isPlaying);
        Assert.Single(player.Sound.Playing);
        // The entry fee, the three hints and the price of the first continue. The run is stopped
        // at the second offer, so no further continue is charged.
        var spent = Economy.RecordGame + Economy.TwoWrongChoicesHint + Economy.ExtraTimeHint + Economy.AnswerAgainHint
            + Economy.RecordGameContinues[0];
        Assert.Equal((Economy.StartingCoins - spent, Economy.StartingCoins - spent), (player.OnServer.Coins, player.Account.coins));

        player.Back();
        player.Sees<GameMenuUI>();
    }

    [AvaloniaFact]
    public void APlayerWhoCannotPayForARunIsToldSoAndStaysOnTheList()
    {
        // One coin less than the entry fee, the closest balance that must be turned down.
        using var player = Player.AtHome(account => account.Coins = Economy.RecordGame - 1);
        player.Click("رکوردی");

        player.Click("startGameButton");
        player.Dismiss(Strings.InsufficientCoins);

        Assert.True(player.Sees<RecordGameUI>() is { isHead: true, isPlaying: false });
    }

    [AvaloniaFact]
    public void AFailedContinueIsOfferedAgainAndOneThatIsTooLateLeavesTheRun()
    {
        using var player = Player.AtHome();
        StartRun(player);
        player.Pick(rightly: false);

        player.Network.DropNext("RecordGames/Continue");
        player.Click(Continue);
        // After a dropped request is declined the offer stands, so Continue can be clicked again.
        // The late refusal that follows ends the run with the server's own message.
        player.Click(Strings.CancelButton);
        player.Network.RefuseNext("RecordGames/Continue", ApiResultCode.GameTimeIsUp, "دیر شد");
        player.Click(Continue);
        player.Sees<Message>();
        player.Sees("دیر شد");

        Assert.False(player.Sees<RecordGameUI>().isPlaying);
        Assert.False(player.HasQuit);
    }

    /// <summary>
    /// A time-out passes through these three in turn: the right answer is asked for, the state of
    /// the run is read for the dialog, and Finish is sent only after the player chooses to stop.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("GetCorrectAnswer")]
    [InlineData("GetLastGameState")]
    [InlineData("Finish")]
    public void DecliningToRetryLeavesTheRunForTheList(string operation)
    {
        using var player = Player.AtHome();
        StartRun(player);
        player.Network.DropNext($"RecordGames/{operation}");
        player.Sees(BoardSteps.TimeIsOver, seconds: Step.Seconds + 1);
        if (operation == "Finish")
        {
            player.Click(Stop);
        }

        // The box for the right answer is declined with the cancel button, the other two with the
        // back button.
        player.Click(operation == "GetCorrectAnswer" ? Strings.CancelButton : Strings.BackButton);

        Assert.False(player.Sees<RecordGameUI>().isPlaying);
        Assert.False(player.HasQuit);
    }

    [AvaloniaTheory]
    [InlineData("GetStep")]
    [InlineData("GetLastGameState")]
    public void AnErrorThatTheWholeAppReportsLeavesTheRunForTheList(string operation)
    {
        using var player = Player.AtHome();
        StartRun(player);
        player.Network.RefuseNext($"RecordGames/{operation}", ApiResultCode.GeneralError, "خطای سرور");

        // A right pick leads to the next GetStep, a wrong one to GetLastGameState. StartRun has
        // already loaded the first question, so the refusal meets the request that follows the
        // pick.
        player.Pick(rightly: operation == "GetStep");
        player.Dismiss("خطای سرور");

        Assert.False(player.Sees<RecordGameUI>().isPlaying);
    }

    [AvaloniaFact]
    public void APickThatComesTooLateShowsTheRightChoiceAndTheNextQuestionStillTimesOut()
    {
        using var player = Player.AtHome();
        var board = StartRun(player);
        var deliver = player.Network.HoldNext("RecordGames/Answer");
        player.Wait(Step.Seconds - 2);
        // Clicked two seconds before the end and let through about seven seconds after it. Pick
        // would wait for the held request and not return.
        player.Click(board.WrongOption());
        player.Wait(9);
        deliver();

        player.Sees<RecordGameDialogbox>();
        // Only the right option has changed its look: the late pick is not marked as wrong.
        Assert.Equal([board.RightOption()], board.choices.options.Where(option => option.Look != OptionLook.Default));
        // The refused pick already led to the right option, so no separate request was made for
        // it. The count therefore starts at zero for the next question's time-out below.
        Assert.Empty(player.Network.Sent("GetCorrectAnswer"));

        player.Click(Continue);
        player.Board();
        player.Until(() => player.Network.Sent("GetCorrectAnswer").Count == 1, seconds: Step.Seconds + 1);
    }

    private static QuestionBoard StartRun(Player player)
    {
        player.Click("رکوردی");
        player.Click("startGameButton");
        player.Click("startButton");
        return player.Board();
    }
}
