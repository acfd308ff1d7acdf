/*
 * Switches between three panels: live play, review and tutorial. In live play the panel fills the
 * opener's answer record, Answered then runs the opener's save callback, and Ended closes the page
 * once the verdict has been shown. Each public way to open passes through the private Open, which
 * stores the callbacks and mode before the page opens. On closing, the opener's handler runs last.
 */
using Tavrin.Domain.Games.Questions;
using Tavrin.MiniGames;

namespace Tavrin.Presentation.Play;

/// <summary>The page on which a question of a match or group game is played, looked at again or explained.</summary>
public sealed partial class QuestionUI : Page
{
    private ITutorialService _tutorialService = null!;
    private Action? _onSaveAnswer;
    private bool _forciblyClosed;

    public QuestionUI()
    {
        InitializeComponent();
        SelectCategory.Answered += SaveAnswer;
        SelectCategory.Ended += EndPlaying;
        Tutorial.Ended += EndPlaying;
    }

    /// <summary>The opener's close handler, which is told whether the page was closed by force.</summary>
    public Action<bool>? onHide { get; set; }

    /// <summary>
    /// The opener's own object, not a copy: the live panel writes the outcome into it, and closing
    /// drops only this reference.
    /// </summary>
    public Answer? answer { get; private set; }

    public Category? category { get; private set; }

    /// <summary>True during a live question and the tutorial, when the page refuses to close.</summary>
    public bool IsPlaying { get; private set; }

    public Question? question { get; private set; }

    public QuestionViewMode? viewMode { get; private set; }

    public void InjectServices(ITutorialService tutorialService) => _tutorialService = tutorialService;

    public void Open(
        IQuestionOwner parent,
        Action? onSaveAnswer,
        Action<bool>? onHide,
        Question question,
        Answer answer,
        Category? category,
        QuestionViewMode viewMode)
    {
        Open(parent, onSaveAnswer, onHide, viewMode);
        this.question = question ?? throw new ArgumentNullException("Question->SetQuestion->QuestionUI is null", (Exception?)null);
        this.answer = answer ?? throw new ArgumentNullException("Answer->SetQuestion->QuestionUI is null", (Exception?)null);
        this.category = category;
        if (viewMode == QuestionViewMode.View)
        {
            // Lets CloseQuery through, since a review may be left at any moment.
            IsPlaying = false;
            ViewController.ShowGameDetails(category, answer, question);
        }
        else if (viewMode == QuestionViewMode.Answer)
        {
            IsPlaying = true;
            SelectCategory.SetQuestion(new LiveQuestion(parent, question, answer, category));
        }
    }

    /// <summary>Opens several answered questions, which the player leafs through.</summary>
    public void OpenAllInViewMode(
        IQuestionOwner parent, Action? onSaveAnswer, Action<bool>? onHide, Question[] questions, Answer[] answers, Category? category)
    {
        Open(parent, onSaveAnswer, onHide, QuestionViewMode.View);
        this.category = category;
        IsPlaying = false;
        ViewController.ShowGameDetails(category, answers, questions);
    }

    public void OpenTutorial(IPage parent, Action<bool>? onHide)
    {
        // Uses the category left by the last question or review, which OnClose keeps although it
        // clears the question and answer.
        _tutorialService.SetQuestionTutorialAsSeen(category);
        Open(parent, onSaveAnswer: null, onHide, QuestionViewMode.Tutorial);
        IsPlaying = true;
        Tutorial.CreateTutorial();
    }

    public void ForceClose()
    {
        // Set before closing, because OnClose reads the flag, passes it to the handler and resets
        // it.
        _forciblyClosed = true;
        EndPlaying();
    }

    /// <summary>
    /// Runs when the verdict arrives, 1.5 seconds before the page closes itself, so the opener has
    /// the outcome even if the page is forced shut in between.
    /// </summary>
    public void SaveAnswer() => _onSaveAnswer?.Invoke();

    protected override void CloseQuery()
    {
        if (!IsPlaying)
        {
            base.CloseQuery();
        }
    }

    protected override void OnClose()
    {
        // Also cancels the delayed Ended call. Otherwise a page forced shut while the verdict
        // shows could be closed again by it, after being reopened for another question.
        SelectCategory.Close();
        ViewController.Close();
        Tutorial.IsVisible = false;
        base.OnClose();

        // Cleared before the handler runs, since it may open this page again.
        var (handler, wasForced) = (onHide, _forciblyClosed);
        (question, answer, viewMode, onHide, _forciblyClosed) = (null, null, null, null, false);
        handler?.Invoke(wasForced);
    }

    private void EndPlaying()
    {
        // Lowered before Close, as CloseQuery ignores requests while it is true.
        IsPlaying = false;
        Close();
    }

    private void Open(IPage parent, Action? onSaveAnswer, Action<bool>? onHide, QuestionViewMode mode)
    {
        (viewMode, _forciblyClosed, _onSaveAnswer, this.onHide) = (mode, false, onSaveAnswer, onHide);
        // A parent that is no IQuestionOwner, which OpenTutorial allows, counts as not in a group.
        ViewController.IsInGroup = parent is IQuestionOwner { IsInGroup: true };
        Open(parent);
    }
}
