/*
 * Maps between groups of models and the flat row numbers of a RecyclingList. ReloadData gives each
 * group its first row and hands the list one Model array per row, from which the templates fill
 * header, subheader or item views. The lookups by model or row rely on those row numbers, so they
 * work only on what the last ReloadData was given.
 */
namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>Lays the shop's groups out as the rows of a recycling list.</summary>
public sealed class ShopScrollController
{
    public const int numberOfCellsPerRow = 3;

    private readonly RecyclingList _list;

    public ShopScrollController(RecyclingList list)
    {
        // The template is chosen by the row's first model. The click lambda reads onClick when a
        // click comes, because ShopUI assigns it after this constructor has run.
        _list = list
            .AddTemplate<Model[], HeaderView>(
                (view, row, index) => view.SetModel((HeaderModel)row[0], showsCoins: index == 0), when: row => row[0] is HeaderModel)
            .AddTemplate<Model[], SubHeaderView>(
                (view, row, _) => view.SetModel((SubHeaderModel)row[0]), when: row => row[0] is SubHeaderModel)
            .AddTemplate<Model[], ItemRowView>((view, row, _) => view.SetModel([.. row.Cast<ItemModel>()], item => onClick?.Invoke(item)));
    }

    public Action<ItemModel>? onClick { get; set; }

    public IReadOnlyList<ShopScrollGroupInfo> groupInfo { get; private set; } = [];

    public int totalViewCount { get; private set; }

    public void ReloadData(IReadOnlyList<ShopScrollGroupInfo> groups, bool resetScrollPosition)
    {
        groupInfo = groups;
        totalViewCount = 0;
        foreach (var group in groups)
        {
            // Only the first model is checked, so a group must be non-empty and hold a single
            // type.
            if (group.models[0] is not (HeaderModel or SubHeaderModel or ItemModel))
            {
                throw new ArgumentException("Unknown item model {0} at {1}.{2}".With(group.modelType, nameof(ShopScrollController), "Get"));
            }

            // A running sum: a header, five packs and another header start at rows 0, 1 and 3, as
            // five packs fill two rows.
            group.rowIndex = totalViewCount;
            totalViewCount += group.rowCount;
        }

        _list.Reload(Enumerable.Range(0, totalViewCount).Select(GetModelsByRowIndex), resetScrollPosition ? 0 : _list.Position);
    }

    public void ScrollTo(Model model) => _list.JumpTo(GetRowIndexByModel(model));

    public void Refresh() => _list.Refresh();

    /// <summary>The view of a model that is in sight; for an item, its own cell.</summary>
    public View GetView(Model model)
    {
        // Lays out first, so that rows brought in by a jump just before have their views when
        // searched.
        _list.UpdateLayout();
        return _list.Views
            .SelectMany(row => row is ItemRowView items ? items.rowCellViews : new[] { (View)row })
            .FirstOrDefault(view => view.model == model) ?? throw new ArgumentException($"View for model {model} not found");
    }

    public int GetRowIndexByModel(Model model)
    {
        var (group, position) = FindGroupByModel(model);
        // Integer division: the pack at position 4 of a group that starts at row 1 is in row 2.
        return group.rowIndex + (position / numberOfCellsPerRow);
    }

    public (ShopScrollGroupInfo Group, int Position) FindGroupByModel(Model model) =>
        groupInfo.FirstOrDefault(group => group.models.Contains(model)) is { } found
            ? (found, found.models.TakeWhile(other => other != model).Count())
            : throw new ArgumentException($"Model {model} not found");

    /// <summary>
    /// Groups are in ascending row order, so the last one starting at or before the row contains
    /// it; with starts 0, 1 and 3, row 2 belongs to the second.
    /// </summary>
    public ShopScrollGroupInfo FindGroupByRowIndex(int row) => groupInfo.Last(group => group.rowIndex <= row);

    public Model[] GetModelsByRowIndex(int row)
    {
        var group = FindGroupByRowIndex(row);
        return group.Rows[row - group.rowIndex];
    }
}
