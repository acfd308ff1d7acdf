namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>A row of packs; the cells that it has no pack for stay blank.</summary>
public sealed partial class ItemRowView : View
{
    public ItemRowView()
    {
        InitializeComponent();
        cells.Children.AddRange(rowCellViews);
    }

    public ItemRowCellView[] rowCellViews { get; } =
        [.. Enumerable.Range(0, ShopScrollController.numberOfCellsPerRow).Select(_ => new ItemRowCellView())];

    public void SetModel(IReadOnlyList<ItemModel> models, Action<ItemModel> onClick)
    {
        foreach (var (column, cell) in rowCellViews.Index())
        {
            cell.SetModel(models.ElementAtOrDefault(column), onClick);
        }
    }
}
