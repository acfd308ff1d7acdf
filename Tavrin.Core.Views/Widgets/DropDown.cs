using Avalonia.Automation;
using Avalonia.Layout;
using Tavrin.Core.Dialogs;

namespace Tavrin.Core.Views;

/// <summary>A button that shows the chosen one of its options, and opens a dialog to choose another.</summary>
public sealed class DropDown : GameButton
{
    private readonly TextBlock _caption = new();
    private int _value;

    public DropDown()
    {
        Classes.Add("dropdown");
        var caret = new Icon { Kind = "caret-down-bold", Size = 32, [DockPanel.DockProperty] = Dock.Right };
        Content = new DockPanel { HorizontalSpacing = 16, Children = { caret, _caption } };
        HorizontalContentAlignment = HorizontalAlignment.Stretch;
        Clicked += OpenList;
    }

    /// <summary>Raised for every real change of <see cref="Value"/>, by the player or by code.</summary>
    public event Action<int>? ValueChanged;

    /// <summary>What is being chosen: the dialog's title and the button's automation name.</summary>
    public string? Title
    {
        get => AutomationProperties.GetName(this);
        set => AutomationProperties.SetName(this, value);
    }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetValueWithoutNotify(_value);
        }
    } = [];

    /// <summary>The chosen option's index, kept within the options.</summary>
    public int Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
            {
                ValueChanged?.Invoke(_value);
            }
        }
    }

    public void SetValueWithoutNotify(int value)
    {
        _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
        _caption.Text = Options.ElementAtOrDefault(_value);
    }

    private void OpenList() => DialogBoxManager.Adopt(new OptionsDialogBox()).Open(Title, Options, Value, chosen => Value = chosen);
}
