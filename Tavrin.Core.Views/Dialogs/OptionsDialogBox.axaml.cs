/*
 * Builds one row per option, opens the list and brings the current row into view. A click on a row
 * closes the list and reports its index through the close event, while the close button and a
 * click outside go through Escape, which reports nothing. Open appends its rows, so call it once
 * per instance.
 */
using Avalonia.Automation;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>The list that a <see cref="DropDown"/> opens.</summary>
public sealed partial class OptionsDialogBox : DialogBox
{
    public OptionsDialogBox()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        form.CloseClicked += Escape;
    }

    /// <summary>Reports the index that the player picks once the list has closed, and nothing if they leave it.</summary>
    public void Open(string? title, IReadOnlyList<string> options, int current, Action<int> onChosen)
    {
        this.title = title ?? "انتخاب کن";
        foreach (var (index, option) in options.Index())
        {
            var row = Row(option, index == current);
            row.Clicked += () => Close().onClose += _ => onChosen(index);
            rows.Children.Add(row);
        }

        Open();
        // The new rows have no bounds until they are laid out, and the scrolling below needs them.
        UpdateLayout();
        // An index outside the list, such as -1, gives null, so nothing is scrolled to or focused.
        if (rows.Children.ElementAtOrDefault(current) is { } chosen)
        {
            // Centres the row: with its middle at 500 in a view 400 high, the offset is 300.
            scrollView.ScrollTo(chosen.Bounds.Center.Y - (scrollView.Bounds.Height / 2));
            chosen.Focus();
        }
    }

    protected override void OnDimClick() => Escape();

    private static GameButton Row(string option, bool isChosen)
    {
        var mark = new Icon { Kind = "check-bold", Foreground = Palette.Brush("Accent"), IsVisible = isChosen };
        DockPanel.SetDock(mark, Dock.Right);
        var row = new GameButton
        {
            Classes = { "row", isChosen ? "card" : "neutral" },
            MinHeight = 88,
            Content = new DockPanel { Children = { mark, new TextBlock { Text = option, Classes = { "large" } } } },
        };
        row.Classes.Set("own", isChosen);
        AutomationProperties.SetName(row, option);
        return row;
    }
}
