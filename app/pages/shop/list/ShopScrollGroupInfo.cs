namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>Consecutive rows of the shop's list that show models of one type.</summary>
public sealed class ShopScrollGroupInfo(IReadOnlyList<Model> models, int cellsPerRow)
{
    public ShopScrollGroupInfo(Model model)
        : this([model], cellsPerRow: 1)
    {
    }

    public IReadOnlyList<Model> models { get; } = models;

    public Type modelType => models[0].GetType();

    public IReadOnlyList<Model[]> Rows { get; } = [.. models.Chunk(cellsPerRow)];

    public int rowCount => Rows.Count;

    /// <summary>The place of its first row in the whole list.</summary>
    public int rowIndex { get; set; }
}
