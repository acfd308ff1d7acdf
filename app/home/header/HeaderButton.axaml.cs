namespace Tavrin.Presentation.Home;

/// <summary>An amount in the header, with a button that leads to more of it.</summary>
public sealed partial class HeaderButton : Component
{
    public HeaderButton()
    {
        InitializeComponent();
        button.Clicked += () => onClick?.Invoke();
        addButton.Clicked += () => onAddClick?.Invoke();
    }

    public event Action? onClick;

    public event Action? onAddClick;
}
