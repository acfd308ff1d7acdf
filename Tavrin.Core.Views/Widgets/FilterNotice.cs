using Avalonia.Layout;

namespace Tavrin.Core.Views;

/// <summary>A band over search results that says the further criteria of a search apply, with a button that clears them.</summary>
public sealed class FilterNotice : Border
{
    private readonly TextBlock _text = new()
    {
        Classes = { "wrap" },
        VerticalAlignment = VerticalAlignment.Center,
        Text = "فیلترهای پیشرفته اعمال می‌شن",
    };

    public FilterNotice()
    {
        Classes.Add("card");
        CornerRadius = new CornerRadius(22);
        Padding = new Thickness(24, 8, 8, 8);
        IsVisible = false;
        clearButton = new GameButton { Name = "clearFiltersButton", Classes = { "neutral", "compact" }, Icon = "x-bold", Text = "حذف فیلترها" };
        DockPanel.SetDock(clearButton, Dock.Right);
        Child = new DockPanel { HorizontalSpacing = 12, Children = { clearButton, _text } };
    }

    public GameButton clearButton { get; }

    protected override Type StyleKeyOverride => typeof(Border);

    /// <summary>Marks the button that opens the criteria while they apply, and shows the band while they are out of sight.</summary>
    public void Show(bool isFiltering, GameButton opener, bool isCriteriaShown)
    {
        IsVisible = isFiltering && !isCriteriaShown;
        opener.Classes.Set("accent", isFiltering);
    }
}
