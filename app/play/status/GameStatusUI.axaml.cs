using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Play;

/// <summary>The page of one match, and the parent of every page that the match opens.</summary>
public sealed partial class GameStatusUI : Page
{
    public GameStatusUI() => InitializeComponent();

    public event Action? onRefresh;

    /// <summary>The match shown. Whoever opens the page sets it next.</summary>
    public Game game
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = null!;

    public GameChatUI chatUI => Sibling<GameChatUI>();

    public GetReadyUI getReadyUI => Sibling<GetReadyUI>();

    public QuestionUI questionUI => Sibling<QuestionUI>();

    public event Action<QuestionViewMode>? onQuestionUIClosed;

    public void Refresh() => onRefresh?.Invoke();

    internal void OnQuestionClosed(QuestionViewMode viewMode) => onQuestionUIClosed?.Invoke(viewMode);
}
