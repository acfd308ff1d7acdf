/*
 * Checks the places where a player looks back or gives an opinion: answered questions shown in
 * view mode, the paid explanation, the report form and the star rating. The view tests open
 * QuestionUI on top of a small owner page, and feed it one bank question with made-up answers, so
 * the expected looks are known in advance. AssertShows compares the four options and the optional
 * controls. What the player sends is read back from the server's tables.
 */
using Tavrin.Core;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games.Questions;
using Tavrin.LocalServer.Questions;
using Tavrin.LocalServer.Support;
using Tavrin.MiniGames;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Play;
using Economy = Tavrin.LocalServer.Players.Economy;

namespace Tavrin.App.Tests.Questions;

/// <summary>Looking at answered questions, reporting one, and rating the game.</summary>
public sealed class ReviewScenarios
{
    private const OptionLook Plain = OptionLook.Default;
    private const OptionLook Right = OptionLook.Correct;
    private const OptionLook Wrong = OptionLook.False;
    private const OptionLook Missed = OptionLook.Missed;

    /// <summary>
    /// The right answer is B, so the Correct look belongs in the second place of each expected
    /// list. Among such questions the one with the longest choice is taken, which puts the most
    /// strain on the layout in the screenshots.
    /// </summary>
    private static readonly BankQuestion Asked = QuestionBank.Categories
        .SelectMany(category => category.Questions)
        .Where(question => question.Answer == MultipleChoice.B)
        .MaxBy(question => question.Choices.Max(choice => choice.Length))!;

    [AvaloniaFact]
    public void AGroupTurnIsLeafedThroughWithItsMarksAndCannotBeReported()
    {
        using var player = Player.AtHome();
        var (owner, page) = OpenOwner(player, isInGroup: true);
        var closes = new List<bool>();
        // One answer for each outcome: right with B, wrong with D, and none given, where the
        // answer stays null.
        Answer[] answers = [new() { rightAnswered = true, answer = MultipleChoice.B }, new() { answer = MultipleChoice.D }, new()];
        page.OpenAllInViewMode(owner, null, closes.Add, [Question(), Question(), Question()], answers, Category());

        AssertShows(player, "right", [Plain, Right, Plain, Plain], ["Win", "NextButton"]);
        player.Click("NextButton");
        // The looks run from A to D: D was picked and is False, B is shown as Correct, A and C
        // stay plain.
        AssertShows(player, "wrong", [Plain, Right, Plain, Wrong], ["Lose", "PreviousButton", "NextButton"]);
        player.Click("NextButton");
        // With no pick the three wrong options count as Missed, and the notice about the time
        // appears.
        AssertShows(player, "unanswered", [Missed, Right, Missed, Missed], ["Lose", "PreviousButton", "TimeIsOverObject"]);
        player.Click("PreviousButton");
        // Going back to an answered question must also take away the notice left by the unanswered
        // one.
        player.SeesNo("وقت تموم شد");

        player.Back();
        player.SeesNo<QuestionUI>();
        // The back key closes the viewer once and reports false, unlike a forced close, which
        // reports true.
        Assert.Equal([false], closes);
    }

    [AvaloniaFact]
    public void AMatchQuestionIsExplainedForCoinsAndReported()
    {
        using var player = Player.AtHome();
        var (owner, page) = OpenOwner(player, isInGroup: false);
        page.Open(owner, null, null, Question(), new Answer { answer = MultipleChoice.A }, Category(), QuestionViewMode.View);
        AssertShows(player, "single", [Wrong, Right, Plain, Plain], ["Lose", "ReportButton"]);

        // The first request is dropped and retried, yet the balance below shows the price of the
        // explanation taken once.
        player.Network.DropNext("Descriptive");
        player.Click("DescriptiveAnswerButton");
        player.Click(Strings.RetryButton);
        var explanation = $"{Asked.Explanation}\nمنبع: {Asked.Source}";
        player.Sees(explanation);
        player.Screenshot("DescriptiveAnswerDialogBox");

        // The back key leaves the explanation, and only that.
        player.Back();
        player.SeesNo(explanation);
        // The dialog must also leave the manager's stack, or a later back key would go to a dialog
        // that is no longer shown.
        Assert.Empty(DialogBoxManager.current!.dialogBoxStack);
        player.Sees<QuestionUI>();
        Assert.Equal(Economy.StartingCoins - Economy.DescriptiveAnswer, player.Account.coins);

        player.Click("ReportButton");
        player.Type("inputField", "  😀");
        // Spaces and an emoji do not make a report, so it cannot be sent.
        Assert.False(player.Sees<GameButton>(button => button.Name == "sendButton").IsEnabled);
        player.Type("inputField", "جوابش اشتباهه😀");
        player.Screenshot<QuestionReportDialogBox>();
        player.Click("sendButton");
        player.SeesNo<QuestionReportDialogBox>();
        var complaint = player.Server.Read(world => world.Table<QuestionComplaint>().Single());
        // The emoji typed at the end is missing from the stored text, while the words arrive
        // unchanged.
        Assert.Equal((Asked.Id, "جوابش اشتباهه"), (complaint.QuestionId, complaint.Text));
    }

    [AvaloniaTheory]
    [InlineData("سه ستاره", 3, 0)]
    [InlineData("چهار ستاره", 4, 1)]
    public void ALowRatingAsksWhyAndAHighOneLeadsToTheStore(string star, int stars, int storeOpenings)
    {
        using var player = Player.AtHome();
        var dialog = DialogBoxManager.Get<ReviewDialogBox>(Strings.ReviewDialogBox).Open().SetButtons(ReviewDialogBox.BTN_SUBMIT);
        var isDone = false;
        dialog.onSubmitDone += () => isDone = true;
        // The back key leaves the dialog open, as the stars can still be clicked, and the submit
        // button stays hidden until a star is chosen.
        player.Back();
        Assert.False(player.Shows("ثبت امتیاز"));

        // Five stars are chosen first and then changed, so the stored value shows that the last
        // choice counts.
        player.Click("پنج ستاره");
        player.Click(star);
        player.Screenshot<ReviewDialogBox>(stars.ToText());
        // Below four stars a text field asks for the reason. Three stars show it and do not open
        // the store; four hide it and open the store once.
        Assert.Equal(stars < 4, player.Shown<TextField>(dialog).Any());
        player.Click("ثبت امتیاز");

        player.Until(() => isDone);
        Assert.Equal(stars, player.Server.Read(world => world.Table<Rating>()[player.Id].Stars));
        Assert.Equal(storeOpenings, player.Device.RatingPageOpenings);
    }

    private static void AssertShows(Player player, string state, OptionLook[] looks, string[] parts)
    {
        // Only these names are compared, so any other control may be present unnoticed. The result
        // follows the order of this list, and a caller has to name its parts in the same order.
        string[] optional = ["Win", "Lose", "PreviousButton", "NextButton", "TimeIsOverObject", "ReportButton"];
        var viewer = player.Screenshot<ViewController>(state);
        Assert.Equal(looks, player.Shown<Option>().Select(option => option.Look));
        Assert.Equal(parts, optional.Where(name => player.Shown<Control>(viewer).Any(control => control.Name == name)));
    }

    private static (Owner, QuestionUI) OpenOwner(Player player, bool isInGroup)
    {
        var menu = player.Sees<GameMenuUI>();
        var host = PageHost.Of(menu);
        var owner = host.Get<Owner>();
        owner.IsInGroup = isInGroup;
        // The owner has to be open on the menu before the question page is opened on top of it.
        owner.Open(menu);
        return (owner, host.Get<QuestionUI>());
    }

    private static Category Category()
    {
        var category = QuestionBank.Category(Asked.CategoryId);
        return new Category { title = category.Title, uniqueName = category.UniqueName };
    }

    /// <summary>
    /// Builds a new object for each call, so the three questions of the group turn are separate
    /// instances with equal content.
    /// </summary>
    private static Question Question() => new()
    {
        id = Asked.Id,
        question = Asked.Text,
        choiceA = Asked.Choices[0],
        choiceB = Asked.Choices[1],
        choiceC = Asked.Choices[2],
        choiceD = Asked.Choices[3],
        correctAnswer = Asked.Answer,
    };

    private sealed class Owner : Page, IQuestionOwner
    {
        /// <summary>
        /// Decides whether a question can be reported: the report button shows for a match question
        /// and is missing for a group turn.
        /// </summary>
        public bool IsInGroup { get; set; }

        public long GameId => 0;

        public int StepIndex => 0;
    }
}
