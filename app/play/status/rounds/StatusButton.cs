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
        (button.Text, var look, button.Icon, button.Picture) = ViewOf(value);
        // Only a turn to play can be pressed; the other modes are a caption on a button's shape.
        button.Classes.Replace(value == Mode.Play ? ["big", look] : ["big", look, "inert"]);
        button.IsFlat = value != Mode.Play;
        mode = value;
    }

    private static ButtonView ViewOf(Mode mode) => mode switch
    {
        Mode.Play => new(Strings.Play, "primary"),
        Mode.CompetitorTurn => new(Strings.CompetitorTurn, "glass", Icon: "hourglass-medium-fill"),
        Mode.Won => new(Strings.Won, "right", Picture: "trophy"),
        Mode.Lost => new(Strings.Lost, "wrong"),
        Mode.Tied => new(Strings.Tied, "accent", Picture: "handshake"),
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };

    private sealed record ButtonView(string Text, string Look, string? Icon = null, string? Picture = null);
}
