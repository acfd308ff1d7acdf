namespace Tavrin.Presentation.Social;

/// <summary>Feeds a recycling list with rows of one kind, and reports a click with the row's model.</summary>
public abstract class ScrollController<TModel, TView>
    where TModel : class
    where TView : Control, IItemView, new()
{
    private List<TModel> _data = [];

    protected ScrollController(RecyclingList scroller)
    {
        this.scroller = scroller;
        scroller.EndReached += () => action?.Invoke(_data.Count);
        scroller.AddTemplate<TModel, TView>((view, row, _) =>
        {
            view.RegisterOnClick(() => onClick?.Invoke(row));
            Fill(view, row);
        });
    }

    public RecyclingList scroller { get; }

    public IReadOnlyList<TModel> data => _data;

    public Action<TModel>? onClick { get; set; }

    /// <summary>Called with the number of rows when the list's end is reached, and not again until its rows change.</summary>
    public Action<int>? action { get; set; }

    /// <summary>Replaces the rows and shows them from the start.</summary>
    public void SetData(IEnumerable<TModel> rows) => scroller.Reload(_data = [.. rows]);

    /// <summary>Appends rows, with the first of them at the lower edge of the view.</summary>
    public void AddData(IEnumerable<TModel> rows)
    {
        var firstAdded = _data.Count;
        _data.AddRange(rows);
        scroller.Reload(_data, position: null);
        scroller.JumpTo(firstAdded, viewportFraction: 1);
    }

    /// <summary>Brings the first such row, if there is one, to the top of the view.</summary>
    public void JumpTo(Predicate<TModel> match) => scroller.JumpTo(_data.FindIndex(match));

    protected abstract void Fill(TView view, TModel row);
}
