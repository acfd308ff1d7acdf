namespace Tavrin.Core.Views;

/// <summary>One half of a <see cref="SwitchButton"/>: a lit plate while it is the state, else its plain caption.</summary>
public sealed class SwitchViewState : Panel
{
    private readonly TextBlock _plateText = new() { Classes = { "center" } };

    public SwitchViewState()
    {
        image = new Border { Classes = { "segment" }, Child = _plateText };
        Children.AddRange([image, text]);
    }

    public Border image { get; }

    public TextBlock text { get; } = new() { Classes = { "center" } };

    public string? Caption
    {
        get => text.Text;
        set => text.Text = _plateText.Text = value;
    }

    public void SetState(bool active)
    {
        image.IsVisible = active;
        text.IsVisible = !active;
    }
}
