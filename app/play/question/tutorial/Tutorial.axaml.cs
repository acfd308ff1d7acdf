/*
 * Acts out the question screen on a fixed sample question. CreateTutorial starts at the first
 * page, and each click, on the button or the background, goes through Select, which shows the next
 * page or raises Ended. ShowPage first puts the board back to the plain sample and then runs the
 * page's entry in _pages, which marks choices or the timer and, through Explain, lights at most
 * one hint.
 */
using Tavrin.Domain.Games.Questions;

namespace Tavrin.MiniGames;

/// <summary>Four pages, turned by a click anywhere, that act out the question screen and its three hints on a sample question.</summary>
public sealed partial class Tutorial : Component
{
    private const int SampleSeconds = 20;

    private static readonly Question Sample = new()
    {
        question = "پایتخت ایران کدام شهر است؟",
        choiceA = "اصفهان",
        choiceB = "تهران",
        choiceC = "شیراز",
        choiceD = "تبریز",
    };

    private readonly Action[] _pages;
    private int _pageNumber;

    public Tutorial()
    {
        InitializeComponent();

        // After the first, a step is named for the page that it leaves.
        _pages = [ExplainQuestion, Next, UseToWrong, AllowAnswering];
        nextButton.Clicked += Select;
        BackgroundImage.Tapped += (_, _) => Log.Guard(Select);
    }

    /// <summary>Raised by the click on the last page.</summary>
    public event Action? Ended;

    /// <summary>
    /// The hints' services must be injected and the account data loaded by now, since showing a
    /// price compares it with the player's coins.
    /// </summary>
    public void CreateTutorial()
    {
        _pageNumber = 0;
        IsVisible = true;
        ShowPage();
    }

    public void Select()
    {
        Sounds.Click();
        // With four pages, the click on page index 3 makes this 4 and raises Ended; further clicks
        // go past 4 and only make a sound until CreateTutorial resets the count.
        if (++_pageNumber < _pages.Length)
        {
            ShowPage();
        }
        else if (_pageNumber == _pages.Length)
        {
            Ended?.Invoke();
        }
    }

    private void ShowPage()
    {
        board.question.Context = Sample.question;
        board.choices.Set(Sample, shuffles: false);
        board.timer.ShowStill(12, SampleSeconds);
        pageText.Text = "{0} از {1}".With(_pageNumber + 1, _pages.Length);
        nextButton.Text = _pageNumber < _pages.Length - 1 ? "بعدی" : "فهمیدم";
        this.Animate().PopIn(lesson, from: 0.94);
        // Runs last, because a step overrides what was just set: the final page, for one, replaces
        // the timer's 12 seconds with the full 20.
        _pages[_pageNumber]();
    }

    private void ExplainQuestion()
    {
        Explain(null, "light-bulb", "جواب درست رو بزن", "هر سوال چهار گزینه داره. تا نوار زمان خالی نشده گزینه درست رو انتخاب کن.");
        board.choices[MultipleChoice.B].ShowVerdict(isRight: true);
    }

    private void Next()
    {
        Explain(board.hints.useTwoWrongChoicesHint, "شک داری؟ با این راهنما دو تا از گزینه‌های غلط کنار میرن.");
        board.choices.RuleOut([MultipleChoice.A, MultipleChoice.D]);
    }

    private void UseToWrong()
    {
        Explain(
            board.hints.allowAnsweringMultipleTimeHint,
            "قبل از جواب دادن بزنش تا اگه اشتباه کردی یه بار دیگه انتخاب کنی. با حذف دو گزینه جمع نمیشه.");
        board.choices[MultipleChoice.C].Selected = true;
        board.choices[MultipleChoice.C].ShowVerdict(isRight: false);
    }

    private void AllowAnswering()
    {
        Explain(board.hints.extraTime, "وقت کم آوردی؟ با این راهنما نوار زمان دوباره پر میشه.");
        board.timer.ShowStill(SampleSeconds, SampleSeconds);
    }

    private void Explain(PaidHint hint, string text) => Explain(hint, hint.Picture, hint.Caption, text);

    private void Explain(PaidHint? subject, string picture, string title, string text)
    {
        (lessonPicture.Asset, lessonTitle.Text, lessonText.Text) = (picture, title, text);
        foreach (var hint in board.hints.All)
        {
            hint.SetHintHelpCost();
            // With a null subject, as on the first page, no hint matches and all three fade.
            hint.Spotlight(hint == subject);
        }
    }
}
