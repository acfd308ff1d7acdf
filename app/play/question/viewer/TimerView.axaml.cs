namespace Tavrin.MiniGames;

/// <summary>Marks a replayed question whose time ran out.</summary>
public sealed partial class TimerView : Component
{
    public TimerView() => InitializeComponent();

    public bool TimeIsOver
    {
        get => TimeIsOverObject.IsVisible;
        set => TimeIsOverObject.IsVisible = value;
    }
}
