using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.LocalServer.Matches;
using Tavrin.LocalServer.Questions;
using Tavrin.Presentation.Home.GameMenu;
using Tavrin.Presentation.Play;
using Tavrin.Testing.Server;

namespace Tavrin.App.Tests.Matches;

/// <summary>A player's way through a match, click by click.</summary>
public static class MatchSteps
{
    /// <summary>From the home screen to the status page of a new ranked match.</summary>
    public static Game StartMatch(this Player player)
    {
        player.Click("بازی جدید");
        return player.Sees<GameStatusUI>().game;
    }

    /// <summary>From the home screen to the status page of a friendly match with another human, in which the player moves first.</summary>
    public static GameStatusUI MeetInFriendlyMatch(this Player player, OnlinePlayer other)
    {
        player.Server.Arrange(world =>
        {
            var (own, theirs) = (world.Players[player.Id], world.Players[other.Id]);
            FriendlyMatches.Request(world, theirs, own);
            FriendlyMatches.Accept(world, own, theirs);
        });
        player.Click(player.Sees<CurrentUserTurnGameView>());
        return player.Sees<GameStatusUI>();
    }

    /// <summary>From the status page to the category page, once its cards lie still.</summary>
    public static SelectGameCategoryUI DealCategories(this Player player)
    {
        player.Click(Strings.Play);
        return player.Sees<SelectGameCategoryUI>(page => !page.IsAnimating);
    }

    /// <summary>From the status page to the get-ready page, picking the first category if the round has none.</summary>
    public static void BeginTurn(this Player player)
    {
        if (player.Sees<GameStatusUI>().game.GetLatestRound()!.GetSelectedCategory() is null)
        {
            player.Click(player.DealCategories().categoryCards[0]);
        }
        else
        {
            player.Click(Strings.Play);
        }

        player.Sees<GetReadyUI>();
    }

    /// <summary>From the get-ready page to its question.</summary>
    public static QuestionUI NextQuestion(this Player player)
    {
        player.Click("clickButton", player.Sees<GetReadyUI>(page => page.getReadyStatus == GetReadyStatus.Waiting));
        return player.Sees<QuestionUI>(page => page.IsPlaying);
    }

    /// <summary>Answers the match or group question on screen, and waits until its page has closed.</summary>
    public static void AnswerQuestion(this Player player, bool rightly = true)
    {
        var page = player.ChooseAnswer(rightly);
        player.Until(() => !page.isOpen);
    }

    /// <summary>Clicks a choice of the match or group question on screen, and leaves its page to show the result and close.</summary>
    public static QuestionUI ChooseAnswer(this Player player, bool rightly = true)
    {
        var page = player.Sees<QuestionUI>();
        var question = page.question!;
        var right = QuestionBank.Question(question.id).Answer;
        string?[] choices = [question.choiceA, question.choiceB, question.choiceC, question.choiceD];
        var choice = choices[((int)right + (rightly ? 0 : 1)) % choices.Length];
        player.Click(player.Sees<GameButton>(button => player.Shown<TextBlock>(button).Any(text => text.Text == choice)));
        return page;
    }

    /// <summary>From the status page through what is left of a turn, so many questions rightly, to the match's re-read.</summary>
    public static void PlayTurn(this Player player, int correct = 3)
    {
        var rounds = player.Sees<GameStatusUI>().roundListUI;
        player.BeginTurn();
        while (rounds.isPlaying)
        {
            player.NextQuestion();
            player.AnswerQuestion(rightly: correct-- > 0);
        }

        player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
    }

    /// <summary>Waits on the status page until the opponent has moved, so that it is the player's turn or the match is over.</summary>
    public static void AwaitOpponent(this Player player, GameStatusUI status) =>
        player.Until(() => status.roundListUI.statusButton.mode != StatusButton.Mode.CompetitorTurn, seconds: 30);

    /// <summary>Plays the match on the status page against a bot to its end. A ranked match leaves its reward on screen.</summary>
    public static void FinishMatch(this Player player, int correctPerTurn = 3)
    {
        var status = player.Sees<GameStatusUI>();
        for (player.AwaitOpponent(status); status.game.state == GameState.Playing; player.AwaitOpponent(status))
        {
            player.PlayTurn(correctPerTurn);
        }
    }

    /// <summary>Has the server end a match as if its mover's hours had passed.</summary>
    public static void RunOutOfTime(this Player player, Game game) =>
        player.Server.Arrange(world => MatchFlow.EndByTime(world, world.Table<Match>()[game.id]));
}
