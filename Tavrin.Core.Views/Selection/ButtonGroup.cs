using Avalonia.Collections;
using Avalonia.Controls.Primitives;
using Avalonia.Metadata;

namespace Tavrin.Core.Views;

/// <summary>A row of equally wide buttons of which exactly one is selected.</summary>
public abstract class ButtonGroup<TButton> : Component
    where TButton : SelectableButton
{
    protected ButtonGroup() => buttons.ForEachItem(
        added: (index, button) => Row.Children.Insert(index, button),
        removed: (index, _) => Row.Children.RemoveAt(index),
        reset: Row.Children.Clear);

    /// <summary>Raised after each selection: whether it was the initial one, and whether its transition was skipped.</summary>
    public event Action<bool, bool>? onSelect;

    [Content]
    public AvaloniaList<TButton> buttons { get; } = [];

    /// <summary>Whether the group initialises itself when it is created, which is before its owner's creation hook.</summary>
    public bool autoInitialize { get; set; } = true;

    /// <summary>The index of <see cref="defaultSelection"/>.</summary>
    public int DefaultIndex { get; set; }

    public TButton defaultSelection
    {
        get => buttons[DefaultIndex];
        set => DefaultIndex = buttons.IndexOf(value);
    }

    public bool initialized { get; private set; }

    public TButton? selected { get; private set; }

    public int selectedIndex => selected is null ? -1 : buttons.IndexOf(selected);

    protected UniformGrid Row { get; } = new() { Rows = 1 };

    public void Initialize()
    {
        selected = defaultSelection;
        foreach (var button in buttons)
        {
            button.Initialize();
            button.onClick = () => Select(button, skipTransition: false);
            if (button == selected)
            {
                button.OnSelect(skipTransition: true);
            }
            else
            {
                button.OnDeselect(skipTransition: true);
            }
        }

        onSelect?.Invoke(true, true);
        initialized = true;
    }

    public void Select(int index, bool skipTransition) => Select(buttons[index], skipTransition);

    /// <summary>Does nothing while the selected button is still in transition.</summary>
    public void Select(TButton button, bool skipTransition)
    {
        if (selected is { inTransition: true } || button == selected)
        {
            return;
        }

        selected?.OnDeselect(skipTransition);
        selected = button;
        button.OnSelect(skipTransition);
        onSelect?.Invoke(false, skipTransition);
    }

    protected override void OnCreate()
    {
        if (autoInitialize && selected is null)
        {
            Initialize();
        }
    }
}
