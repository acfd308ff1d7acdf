using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Play;

/// <summary>The rounds and the status button of a match, and the flow of the player's turn.</summary>
public sealed partial class RoundListUI : Component
{
    public RoundListUI() => InitializeComponent();

    public event Action<RoundListUI>? onAnswersSubmited;

    public Game game { get; private set; } = null!;

    public bool isPlaying { get; private set; }

    public void SetGame(Game game)
    {
        this.game = game;
        onAnswersSubmited?.Invoke(this);
    }
}
