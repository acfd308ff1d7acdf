namespace Tavrin.Presentation.Play;

/// <summary>The button under the rounds, which says what the match waits for or how it ended.</summary>
public sealed class StatusButton : Component
{
    private Action? _onClick;

    public StatusButton()
    {
        Content = button;
        button.OnClickWithSound(() => _onClick?.Invoke());
    }

    public enum Mode
    {
        Play = 0,
        CompetitorTurn = 1,
        Won = 2,
        Lost = 3,
        Tied = 4,
    }

    public GameButton button { get; } = new();

    public Mode mode { get; private set; }

    public void Initialize(Mode mode, Action onClick)
    {
        SetMode(mode);
        _onClick = onClick;
    }

    public void SetMode(Mode value)
    {
        (button.Text, button.Icon, button.Picture, var look) = ViewOf(value);
        button.Classes.Replace(["big", look]);
        button.IsFlat = value != Mode.Play;
        mode = value;
    }

    private static (string Text, string? Icon, string? Picture, string Look) ViewOf(Mode mode) => mode switch
    {
        Mode.Play => (Strings.Play, null, null, "primary"),
        Mode.CompetitorTurn => (Strings.CompetitorTurn, "hourglass-medium-fill", null, "glass"),
        Mode.Won => (Strings.Won, null, "trophy", "right"),
        Mode.Lost => (Strings.Lost, null, null, "wrong"),
        Mode.Tied => (Strings.Tied, null, "handshake", "accent"),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };
}
