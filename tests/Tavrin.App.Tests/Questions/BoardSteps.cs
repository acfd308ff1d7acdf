/*
 * Gives the question tests a shared vocabulary for acting on a live board: finding the right or a
 * wrong option, picking it, buying a hint and checking sounds. The right option is looked up in
 * the question bank by the text on screen, so a test needs no knowledge of which question was
 * drawn. Picking and buying both click and then wait for the request queue to empty, so a test
 * that holds back a reply must click directly instead.
 */
using Tavrin.LocalServer.Questions;
using Tavrin.MiniGames;

namespace Tavrin.App.Tests.Questions;

/// <summary>What a player does on a live question, in any kind of game.</summary>
public static class BoardSteps
{
    public const string TwoWrongChoices = "حذف دو گزینه";
    public const string AnswerAgain = "شانس دوباره";
    public const string ExtraTime = "زمان اضافه";
    public const string TimeIsOver = "زمانت تموم شد";

    /// <summary>
    /// Accepts only a board whose choices take clicks, so what it returns can be picked from.
    /// </summary>
    public static QuestionBoard Board(this Player player) => player.Sees<QuestionBoard>(board => board.choices.IsHitTestVisible);

    /// <summary>
    /// Matches on the displayed text, so the bank's text goes through the same AsQuestionText
    /// conversion first. A text that is not in the bank makes First throw.
    /// </summary>
    public static Option RightOption(this QuestionBoard board) => board.choices[QuestionBank.Categories
        .SelectMany(category => category.Questions)
        .First(question => question.Text.AsQuestionText() == board.question.Context)
        .Answer];

    /// <summary>
    /// Skips options already selected, so a second wrong pick lands on a different option, and one
    /// removed by a hint is not chosen. Throws when no such option is left.
    /// </summary>
    public static Option WrongOption(this QuestionBoard board) =>
        board.choices.options.First(option => option != board.RightOption() && !option.Selected);

    /// <summary>Clicks the right option or a wrong one and waits for the server.</summary>
    public static Option Pick(this Player player, bool rightly)
    {
        var board = player.Board();
        var option = rightly ? board.RightOption() : board.WrongOption();
        player.Click(option);
        player.AwaitAnswers();
        return option;
    }

    public static void Buy(this Player player, string hint)
    {
        player.Click(hint);
        player.AwaitAnswers();
    }

    public static void AwaitAnswers(this Player player) => player.Until(() => player.Get<ServiceRunner>().queue.count == 0);

    /// <summary>Which of the three hints can be clicked.</summary>
    public static bool[] OfferedHints(this Player player) =>
        [.. player.Shown<GameButton>(player.Sees<HintBar>()).Select(button => button.IsEnabled)];

    /// <summary>
    /// Looks through the sounds started so far, so it stays true after the clip ends; Hears asks
    /// only about what is playing now.
    /// </summary>
    public static bool Heard(this Player player, string sound) =>
        player.Sound.Started.Exists(started => started.Clip == player.Clip(sound));

    public static bool Hears(this Player player, string sound) => player.Sound.Playing.Contains(player.Clip(sound));

    private static string Clip(this Player player, string sound) => player.Get<AudioDatabase>().Get(sound)!.clip;
}
