using Avalonia.Input;
using Avalonia.LogicalTree;

namespace Tavrin.Presentation.Shell;

/// <summary>
/// The log and a command line, over everything else. Put it on the stage itself, where it outlives scenes. It records
/// from then on, stays inactive until <see cref="ShowDebugConsole"/> reveals it, and afterwards folds into a button.
/// </summary>
public sealed partial class DebugConsole : Component
{
    private readonly LogHistory _history = new();

    public DebugConsole()
    {
        InitializeComponent();
        ZIndex = Layer.Console;
        IsVisible = false;
        logList.AddTemplate<LogEntry, TextBlock>(ShowEntry, () => new TextBlock { Classes = { "small", "wrap" } });
        minimiseButton.Clicked += () => SetFolded(true);
        restoreButton.Clicked += () => SetFolded(false);
        commandField.Submitted += RunCommand;
    }

    public CommandRegistry Commands { get; } = new();

    /// <summary>Adds a component that lives, and is active, with the console.</summary>
    public void Attach(Component component) => root.Children.Add(component);

    protected override void OnEnable() => SetFolded(false);

    protected override void OnFrame()
    {
        if (sheet.IsVisible && _history.TakeNews())
        {
            logList.Reload(_history.Entries, logList.IsAtEnd ? 1 : null);
        }
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        if (e.Key == Key.Escape && sheet.IsVisible)
        {
            e.Handled = true;
            SetFolded(true);
        }
    }

    protected override void OnAttachedToLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnAttachedToLogicalTree(e);
        _history.SetActive(true);
    }

    protected override void OnDetachedFromLogicalTree(LogicalTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromLogicalTree(e);
        _history.SetActive(false);
    }

    private static void ShowEntry(TextBlock view, LogEntry entry, int index)
    {
        view.Text = entry.StackTrace.Length > 0 ? entry.StackTrace : entry.Message;
        view.Foreground = Palette.Brush(entry.Type switch
        {
            LogType.Information => "MutedLight",
            LogType.Warning => "Primary",
            _ => "Wrong",
        });
    }

    private void SetFolded(bool isFolded)
    {
        sheet.IsVisible = !isFolded;
        restoreButton.IsVisible = isFolded;
        if (!isFolded)
        {
            commandField.StartTyping();
        }
    }

    private void RunCommand()
    {
        var line = commandField.Value;
        commandField.Text = "";
        Commands.Execute(line);
    }
}
