using Avalonia.Automation;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;

namespace Tavrin.Core.Views;

/// <summary>Two captioned states side by side, of which one is lit; a click anywhere on it lights the other.</summary>
public sealed class SwitchButton : Component
{
    private bool? _active;

    public SwitchButton()
    {
        var halves = new UniformGrid { Rows = 1, Children = { activeState, deactiveState } };
        button.Content = new Border { Classes = { "well", "segments" }, Child = halves };
        button.Clicked += () =>
        {
            active = !active;
            onSwitch?.Invoke(active);
        };
        Content = button;
    }

    /// <summary>Raised with the new state by a click, but not by writing <see cref="active"/>.</summary>
    public event Action<bool>? onSwitch;

    public GameButton button { get; } = new() { Classes = { "bare" }, VerticalAlignment = VerticalAlignment.Center };

    public SwitchViewState activeState { get; } = new();

    public SwitchViewState deactiveState { get; } = new();

    public bool defaultActive { get; set; }

    public string? ActiveText
    {
        get => activeState.Caption;
        set
        {
            activeState.Caption = value;
            AutomationProperties.SetName(button, value);
        }
    }

    public string? DeactiveText
    {
        get => deactiveState.Caption;
        set => deactiveState.Caption = value;
    }

    public bool active
    {
        get => _active ?? defaultActive;
        set
        {
            _active = value;
            ShowState();
        }
    }

    protected override void OnCreate() => ShowState();

    private void ShowState()
    {
        activeState.SetState(active);
        deactiveState.SetState(!active);
    }
}
