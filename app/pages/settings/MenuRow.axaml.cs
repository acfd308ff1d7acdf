using Avalonia.Automation;

namespace Tavrin.Presentation.Pages;

/// <summary>A row of a settings list that leads on: an optional picture, a title and a count of what is unread.</summary>
public partial class MenuRow : Component, IItemView
{
    private Action? _onClick;

    public MenuRow()
    {
        InitializeComponent();
        button.OnClickWithSound(() => _onClick?.Invoke());
    }

    public string? Text
    {
        get => titleText.Text;
        set
        {
            titleText.Text = value;
            AutomationProperties.SetName(button, value);
        }
    }

    public string? Picture
    {
        get => picture.Asset;
        set
        {
            picture.Asset = value;
            picture.IsVisible = value is not null;
        }
    }

    public void RegisterOnClick(Action onClick) => _onClick = onClick;
}
