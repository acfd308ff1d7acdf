namespace Tavrin.Presentation.Play;

/// <summary>The choice of a friendly match. It takes no click until it is given a handler.</summary>
public sealed partial class FriendlyMatchButton : Component
{
    private Action? _onClick;

    public FriendlyMatchButton()
    {
        InitializeComponent();
        button.OnClickWithSound(() => _onClick?.Invoke());
    }

    public void Set(Action onClick)
    {
        _onClick = onClick;
        button.IsEnabled = true;
    }
}
