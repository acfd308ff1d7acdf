/*
 * Opens an answered question from the status page by one of three paths. For the latest round with
 * the player's turn unfinished, the match is read again first, because only a new reading holds
 * the right choice. For a round that already has its questions, the page opens at once, and
 * otherwise the questions are loaded before it. The paths that succeed meet in View, which pairs
 * question and answer by index and puts the question page in place of the status page.
 */
using Tavrin.Domain.Games;
using Tavrin.Domain.Games.Questions;

namespace Tavrin.Presentation.Play;

/// <summary>Opens the question behind a light of the status page, read-only.</summary>
internal sealed class AnswerReview(GameStatusUI gameStatusUI, ServiceRunner serviceRunner, IGameHelperService gameHelperService)
{
    private Game Game => gameStatusUI.game;

    private GameTurn? LatestTurn => gameStatusUI.roundListUI.LatestTurn;

    public void ShowQuestionInViewMode(GameRound round, int questionIndex, long userId)
    {
        if (questionIndex is < 0 or > RoundListUI.LastQuestionIndex)
        {
            throw new IndexOutOfRangeException("questionIndex valid range is 0-2");
        }

        if (IsHalfPlayed(round))
        {
            ViewInHalfPlayedTurn(round.roundNumber, questionIndex, userId);
        }
        else if (round.GetQuestions().Length > 0)
        {
            View(round, questionIndex, userId);
        }
        else
        {
            LoadAndView(round, questionIndex, userId);
        }
    }

    /// <summary>
    /// True only for the latest round of a running match while the player's own turn exists and is
    /// unfinished. A round without a turn of the player's therefore takes the ordinary paths.
    /// </summary>
    private bool IsHalfPlayed(GameRound round) =>
        Game.state == GameState.Playing && round == Game.GetLatestRound() && LatestTurn is { finished: false };

    // A question is dealt without its right choice, which only a new reading of the match brings, and only once it is answered.
    private void ViewInHalfPlayedTurn(int roundNumber, int questionIndex, long userId) =>
        serviceRunner.Request<Game>(done => gameHelperService.UpdateGame(Game, done))
            .OnSuccess(() =>
            {
                gameStatusUI.Refresh();
                // The round is looked up again by number because a reading replaces the match's
                // rounds, so one held from before the request would be stale.
                if (!gameStatusUI.isHead || Game.rounds.Find(read => read.roundNumber == roundNumber) is not { } round)
                {
                    return;
                }

                // Both parts are tested on the new reading: if it shows the turn finished or a
                // later round begun, the question opens. With two answers given, index 1 opens and
                // index 2 finds no answer, so the warning appears.
                if (IsHalfPlayed(round) && LatestTurn!.GetSortedAnswers().ElementAtOrDefault(questionIndex)?.IsAnswered() != true)
                {
                    Messages.Warning("جواب این سوال بعد از تموم شدن نوبتت معلوم میشه", MessageBox.BTN_OK);
                }
                else
                {
                    View(round, questionIndex, userId);
                }
            })
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ViewInHalfPlayedTurn(roundNumber, questionIndex, userId));

    /// <summary>
    /// The loaded array is not used here: View takes the questions from the round itself, which the
    /// load has to have filled.
    /// </summary>
    private void LoadAndView(GameRound round, int questionIndex, long userId) =>
        serviceRunner.Request<Question[]>(done => gameHelperService.LoadQuestions(Game, round, done))
            .OnSuccess(() =>
            {
                Log.Info("Loaded questions for view mode");
                View(round, questionIndex, userId);
            })
            .OtherwiseRestartOrQuit(() => LoadAndView(round, questionIndex, userId));

    private void View(GameRound round, int questionIndex, long userId)
    {
        // An index past the end of either list gives null, as does a missing turn, and ends in a
        // prompt without retry.
        if (round.GetQuestions().ElementAtOrDefault(questionIndex) is not { } question
            || Game.GetTurnByRound(round, userId)?.GetSortedAnswers().ElementAtOrDefault(questionIndex) is not { } given)
        {
            serviceRunner.Prompt(Strings.UnknownError, RetryMode.NoRetry);
            return;
        }

        // The page gets its own Answer, so what it sets there does not reach the one in the match.
        var answer = new Answer { rightAnswered = given.rightAnswered, answer = given.answer };
        gameStatusUI.Hide();
        gameStatusUI.ShowQuestionUI(question, answer, round.GetSelectedCategory(), QuestionViewMode.View, null, (_, forciblyClosed) =>
        {
            // A time-up that closes a question leaves the reload of the match to that question's opener.
            if (forciblyClosed)
            {
                gameStatusUI.ReloadGame();
            }
        });
    }
}
