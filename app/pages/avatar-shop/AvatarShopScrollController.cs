namespace Tavrin.Presentation.Pages;

/// <summary>Lays the avatars out as a grid in a recycling list.</summary>
public sealed class AvatarShopScrollController
{
    public const int numberOfCellsPerRow = 3;

    private readonly RecyclingList _list;

    public AvatarShopScrollController(RecyclingList list, Action<AvatarShopModel> previewOnClick, Action<AvatarShopModel> selectOnClick)
    {
        _list = list.AddTemplate<AvatarShopModel[], AvatarShopCellView>(
            (view, row, _) => view.SetData(row, previewOnClick, selectOnClick));
    }

    public IReadOnlyList<AvatarShopModel> data { get; private set; } = [];

    /// <summary>The rows in sight.</summary>
    public IEnumerable<AvatarShopCellView> CellViews => _list.Views.Cast<AvatarShopCellView>();

    /// <summary>Shows these avatars from the start of the list.</summary>
    public void SetData(IReadOnlyList<AvatarShopModel> models)
    {
        data = models;
        _list.Reload(models.Chunk(numberOfCellsPerRow));
    }

    public void Refresh() => _list.Refresh();

    public ShopAvatarItemView? FindView(AvatarShopModel model) =>
        CellViews.SelectMany(row => row.rowCellViews).FirstOrDefault(view => view.Details == model);
}
