using Avalonia.Automation;

namespace Tavrin.Core.Views;

/// <summary>A captioned member of a <see cref="ButtonGroup{TButton}"/>. While selected it has the style class "selected".</summary>
public abstract class SelectableButton : Component
{
    protected SelectableButton()
    {
        Content = button;
        button.Clicked += OnClick;
    }

    public GameButton button { get; } = new() { Classes = { "bare" } };

    public Action? onClick { get; set; }

    public bool selected { get; private set; }

    /// <summary>True from a selection until its motion ends.</summary>
    public bool inTransition { get; private set; }

    public string? Text
    {
        get => Caption.Text;
        set
        {
            Caption.Text = value;
            AutomationProperties.SetName(button, value);
        }
    }

    protected TextBlock Caption { get; } = new() { Classes = { "center" } };

    /// <summary>Attaches the button's motion; its group calls this.</summary>
    public abstract void Initialize();

    public void OnSelect(bool skipTransition)
    {
        SetSelected(true);
        if (!inTransition)
        {
            inTransition = true;
            ShowSelection(skipTransition);
        }
    }

    public void OnDeselect(bool skipTransition)
    {
        SetSelected(false);
        ShowSelection(skipTransition);
    }

    public void OnClick() => onClick?.Invoke();

    public void OnEndTransition() => inTransition = false;

    /// <summary>Takes on the look of <see cref="selected"/>, then calls <see cref="OnEndTransition"/>.</summary>
    protected abstract void ShowSelection(bool skipTransition);

    private void SetSelected(bool value)
    {
        selected = value;
        Classes.Set("selected", value);
    }
}
