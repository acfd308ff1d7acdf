namespace Tavrin.Presentation.Play;

/// <summary>The choice of a ranked match, with its price once it is given one.</summary>
public sealed partial class RankedMatchButton : Component
{
    private Action? _onClick;

    public RankedMatchButton()
    {
        InitializeComponent();
        button.OnClickWithSound(() => _onClick?.Invoke());
    }

    public void Set(Action onClick) => _onClick = onClick;

    public void Set(int cost, Action onClick)
    {
        costText.Value = cost;
        costText.IsVisible = true;
        Set(onClick);
    }
}
