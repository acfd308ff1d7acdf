using Tavrin.Domain.Games.Questions;

namespace Tavrin.Presentation.Play;

/// <summary>The page on which a question of a match or group game is played, looked at again or explained.</summary>
public sealed partial class QuestionUI : Page
{
    private ITutorialService _tutorialService = null!;
    private Action? _onSaveAnswer;
    private bool _forciblyClosed;

    public QuestionUI() => InitializeComponent();

    /// <summary>The opener's close handler, which is told whether the page was closed by force.</summary>
    public Action<bool>? onHide { get; set; }

    public Answer? answer { get; private set; }

    public Category? category { get; private set; }

    /// <summary>True during a live question and the tutorial, when the page refuses to close.</summary>
    public bool IsPlaying { get; set; }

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
    }

    /// <summary>Opens several answered questions, which the player leafs through.</summary>
    public void OpenAllInViewMode(
        IQuestionOwner parent, Action? onSaveAnswer, Action<bool>? onHide, Question[] questions, Answer[] answers, Category? category)
    {
        Open(parent, onSaveAnswer, onHide, QuestionViewMode.View);
        this.category = category;
        IsPlaying = false;
    }

    public void OpenTutorial(IPage parent, Action<bool>? onHide)
    {
        _tutorialService.SetQuestionTutorialAsSeen(category);
        Open(parent, onSaveAnswer: null, onHide, QuestionViewMode.Tutorial);
        IsPlaying = true;
    }

    public void ForceClose()
    {
        _forciblyClosed = true;
        EndPlaying();
    }

    public void SaveAnswer() => _onSaveAnswer?.Invoke();

    /// <summary>Closes the page although it is playing.</summary>
    public void EndPlaying()
    {
        IsPlaying = false;
        Close();
    }

    protected override void CloseQuery()
    {
        if (!IsPlaying)
        {
            base.CloseQuery();
        }
    }

    protected override void OnClose()
    {
        base.OnClose();

        // Cleared before the handler runs, since it may open this page again.
        var (handler, wasForced) = (onHide, _forciblyClosed);
        (question, answer, viewMode, onHide, _forciblyClosed) = (null, null, null, null, false);
        handler?.Invoke(wasForced);
    }

    private void Open(IPage parent, Action? onSaveAnswer, Action<bool>? onHide, QuestionViewMode mode)
    {
        (viewMode, _forciblyClosed, _onSaveAnswer, this.onHide) = (mode, false, onSaveAnswer, onHide);
        Open(parent);
    }
}
