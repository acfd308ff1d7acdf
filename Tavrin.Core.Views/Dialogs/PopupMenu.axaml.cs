using Avalonia.LogicalTree;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>A short list of actions. Read <see cref="selectedIndex"/> when it has closed.</summary>
/// <example><c>_menu = DialogBoxManager.Place(new PopupMenu { Anchor = menuButton }.AddItem("…").AddItem("…"));</c></example>
public sealed partial class PopupMenu : DialogBox
{
    public PopupMenu()
    {
        InitializeComponent();
        ClosesOnEscape = true;
        onOpening += _ => selectedIndex = -1;
    }

    /// <summary>The control that the menu hangs from; without one it stands in the middle.</summary>
    public Control? Anchor
    {
        get => callout.Anchor;
        set => callout.Anchor = value;
    }

    /// <summary>The visible buttons that the container held when the menu was created.</summary>
    public GameButton[] menuItems { get; private set; } = [];

    /// <summary>The index of the chosen item, or -1 when the menu was dismissed.</summary>
    public int selectedIndex { get; private set; } = -1;

    /// <summary>Adds an item, before the menu is placed in the scene.</summary>
    public PopupMenu AddItem(string text, string? icon = null)
    {
        container.Children.Add(new GameButton { Classes = { "bare" }, Text = text, Icon = icon });
        return this;
    }

    protected override void OnCreate()
    {
        menuItems = [.. container.GetLogicalDescendants().OfType<GameButton>().Where(static item => item.IsVisible)];
        foreach (var (index, item) in menuItems.Index())
        {
            item.Clicked += () =>
            {
                selectedIndex = index;
                Close();
            };
        }
    }

    protected override void OnEnable() => callout.InvalidateMeasure();

    protected override void OnDimClick() => Close();
}
