namespace Tavrin.MiniGames;

/// <summary>The question page's live panel: it starts the mini-game, records its outcome and lingers a moment on the verdict.</summary>
public sealed partial class CategoriesController : Component
{
    private const int MatchQuestions = 3;
    private const int GroupQuestions = 5;
    private const double ClosingTime = 1.5;

    private IMultiChoiceHelper _multiChoiceHelper = null!;
    private Multichoice _multichoice = null!;

    public CategoriesController() => InitializeComponent();

    /// <summary>Raised once the answer record has been filled.</summary>
    public event Action? Answered;

    /// <summary>Raised when the verdict has been shown long enough.</summary>
    public event Action? Ended;

    public void InjectServices(IMultiChoiceHelper multiChoiceHelper, ServiceRunner serviceRunner)
    {
        _multiChoiceHelper = multiChoiceHelper;
        _multichoice = new Multichoice(board, serviceRunner);
    }

    public void SetQuestion(LiveQuestion live)
    {
        var (owner, question, record, category) = live;
        IsVisible = true;
        categoryChip.Set(category);
        resultGameViewer.Init(owner.IsInGroup ? 0 : MatchQuestions);
        resultGameViewer.ShowQuestionNumber(question.index + 1, owner.IsInGroup ? GroupQuestions : MatchQuestions);
        resultGameViewer.ShowPreviousAnswers(owner.TurnResults);

        var judge = new TurnJudge(_multiChoiceHelper, owner.IsInGroup, owner.GameId, owner.StepIndex);
        _multichoice.StartGame(question, judge, onFinish: (rightAnswered, answer) =>
        {
            (record.rightAnswered, record.answer) = (rightAnswered, answer);
            Answered?.Invoke();
            resultGameViewer.SetAnswer(rightAnswered);
            this.CallAfter(ClosingTime, () => Ended?.Invoke());
        });
    }

    /// <summary>Hides the panel and drops whatever of its question is still going on.</summary>
    public void Close()
    {
        _multichoice.Stop();
        this.CancelCalls();
        IsVisible = false;
    }
}
