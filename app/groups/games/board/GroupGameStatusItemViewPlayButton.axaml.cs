using Avalonia.Automation;

namespace Tavrin.Presentation.Groups;

/// <summary>Starts a turn at its price, or resumes one for nothing. It is hidden where neither can be done.</summary>
public sealed partial class GroupGameStatusItemViewPlayButton : Component
{
    private Action? _onClick;

    public GroupGameStatusItemViewPlayButton()
    {
        InitializeComponent();
        button.Clicked += () => _onClick?.Invoke();
    }

    public void Set(GroupGameStatusPlayState state, string price, Action onClick)
    {
        _onClick = onClick;
        IsVisible = state != GroupGameStatusPlayState.Disable;
        button.Classes.Set("accent", state == GroupGameStatusPlayState.Start);
        button.Classes.Set("primary", state == GroupGameStatusPlayState.Resume);
        priceText.IsVisible = state == GroupGameStatusPlayState.Start;
        priceText.Text = price;
        captionText.Text = state == GroupGameStatusPlayState.Resume ? "ادامه بده" : Strings.Play;
        AutomationProperties.SetName(button, captionText.Text);
    }
}
