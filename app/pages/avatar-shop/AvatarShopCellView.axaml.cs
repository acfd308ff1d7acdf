/*
 * Shows one row of the avatar grid through a fixed set of item views, created once and refilled by
 * SetData whenever the row shows other avatars.
 */
namespace Tavrin.Presentation.Pages;

/// <summary>One row of the avatar grid.</summary>
public sealed partial class AvatarShopCellView : Component
{
    public AvatarShopCellView()
    {
        InitializeComponent();
        cells.Columns = rowCellViews.Length;
        cells.Children.AddRange(rowCellViews);
    }

    public ShopAvatarItemView[] rowCellViews { get; } =
        [.. Enumerable.Range(0, AvatarShopScrollController.numberOfCellsPerRow).Select(_ => new ShopAvatarItemView())];

    public void SetData(AvatarShopModel[] row, Action<AvatarShopModel> previewOnClick, Action<AvatarShopModel> selectOnClick)
    {
        foreach (var (column, view) in rowCellViews.Index())
        {
            view.PreviewOnClick = previewOnClick;
            view.SelectOnClick = selectOnClick;
            // A short last row gives null for its missing columns, which hides those views: with
            // 10 avatars the fourth row fills one.
            view.Set(row.ElementAtOrDefault(column));
        }
    }
}
