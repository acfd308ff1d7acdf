using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>A named dialog template.</summary>
public readonly record struct DialogBoxDescriptor(string name, Func<DialogBox> dialog);

/// <summary>Makes a scene's dialogs from their templates and keeps the open ones in the order that the back key leaves them.</summary>
public sealed class DialogBoxManager(Panel canvas, IReadOnlyList<DialogBoxDescriptor> dialogs) : Component
{
    private readonly List<DialogBox> _dialogBoxStack = [];

    /// <summary>The manager of the loaded scene.</summary>
    public static DialogBoxManager? current { get; private set; }

    public string defaultDialogName { get; init; } = "DefaultDialog";

    /// <summary>The open dialogs, the top one last.</summary>
    public IReadOnlyList<DialogBox> dialogBoxStack => _dialogBoxStack;

    private static DialogBoxManager Required => current ?? throw new InvalidOperationException("The scene has no dialog manager.");

    /// <summary>A new dialog, created but not open, which is destroyed when it closes. No name gives the message box.</summary>
    public static T Get<T>(string? name = null)
        where T : DialogBox => Adopt((T)Required.FindTemplate(name).dialog());

    /// <summary>Like <see cref="Get"/>, for a dialog that stays under the message and progress boxes, whichever opens first.</summary>
    public static T GetLowered<T>(string name)
        where T : DialogBox
    {
        var dialog = Get<T>(name);
        dialog.ZIndex = Layer.LoweredDialogs;
        return dialog;
    }

    /// <summary>Treats a dialog that has no name in the table like one that <see cref="Get"/> made.</summary>
    public static T Adopt<T>(T dialog)
        where T : DialogBox
    {
        Required.Instantiate(dialog);
        HandleBackStackOnOpening(dialog).onClose += static closed => closed.Destroy();
        return dialog;
    }

    /// <summary>Puts a page's own dialog, which is opened many times and never destroyed, on the scene's dialog layer.</summary>
    public static T Place<T>(T dialog)
        where T : DialogBox
    {
        Required.Instantiate(dialog);
        return dialog;
    }

    /// <summary>Lets the back key reach a dialog that lives in the scene while it is open.</summary>
    public static T HandleBackStackOnOpening<T>(T dialog)
        where T : DialogBox
    {
        var stack = Required._dialogBoxStack;
        dialog.onOpening += stack.Add;
        dialog.onClose += closed => stack.Remove(closed);
        return dialog;
    }

    /// <summary>Returns whether an open dialog used the back key up, which it does also by staying open.</summary>
    public bool EscapeCurrentDialogBox()
    {
        _dialogBoxStack.RemoveAll(static dialog => dialog.IsDestroyed);
        if (_dialogBoxStack.OrderBy(static dialog => dialog.ZIndex).LastOrDefault() is not { } top)
        {
            return false;
        }

        if (top.IsOpenOrOpening)
        {
            top.Escape();
        }

        return true;
    }

    protected override void OnCreate() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
        {
            current = null;
        }
    }

    private DialogBoxDescriptor FindTemplate(string? name)
    {
        name ??= defaultDialogName;
        var template = dialogs.FirstOrDefault(entry => string.Equals(entry.name, name, StringComparison.OrdinalIgnoreCase));
        return template.dialog is null ? throw new ArgumentException($"There is no dialog named \"{name}\".") : template;
    }

    // Shown for a moment, so that its creation hook has run before the caller fills and opens it.
    private void Instantiate(DialogBox dialog)
    {
        canvas.Children.Add(dialog);
        dialog.IsVisible = true;
        dialog.IsVisible = false;

        // Dialogs of one layer are drawn in the order in which they open, which is the order in which they take input.
        dialog.onOpening += opening => canvas.Children.Move(canvas.Children.IndexOf(opening), canvas.Children.Count - 1);
    }
}
