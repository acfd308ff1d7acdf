namespace Tavrin.Core.Views;

/// <summary>
/// Keeps a short list of distinct models and their views in step; its owner says how a view is made, filled and released.
/// Models given to a constructor are not bound until <see cref="Refresh"/>.
/// </summary>
public sealed class ListView<TModel, TView>(
    List<TModel> items,
    Func<TModel, TView?, TView> onViewBinding,
    Action<TModel, TView>? onViewUnbinding,
    Action<TModel>? onViewItemClicked)
    where TView : IItemView
{
    private readonly List<TView> _views = [];

    public ListView(
        Func<TModel, TView?, TView> onViewBinding, Action<TModel, TView>? onViewUnbinding, Action<TModel>? onViewItemClicked)
        : this(new List<TModel>(), onViewBinding, onViewUnbinding, onViewItemClicked)
    {
    }

    public ListView(
        TModel[] items,
        Func<TModel, TView?, TView> onViewBinding,
        Action<TModel, TView>? onViewUnbinding,
        Action<TModel>? onViewItemClicked)
        : this(items.ToList(), onViewBinding, onViewUnbinding, onViewItemClicked)
    {
    }

    public event Action<TModel>? onAdd;

    public List<TModel> items { get; } = items;

    public IReadOnlyList<TView> views => _views;

    /// <summary>Writing a model leaves its view as it is until <see cref="InvalidateItemViewAt"/>.</summary>
    public TModel this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    public ListView<TModel, TView> AddItem(TModel item)
    {
        items.Add(item);
        InvalidateItemViewAt(items.Count - 1);
        onAdd?.Invoke(item);
        return this;
    }

    /// <summary>Clears the list and adds these models.</summary>
    public void SetItems(IEnumerable<TModel> models)
    {
        var added = models.ToList();
        Clear();
        added.ForEach(model => AddItem(model));
    }

    /// <summary>Does nothing for a model that is not in the list.</summary>
    public void RemoveItem(TModel item)
    {
        if (GetItemIndex(item) is >= 0 and var index)
        {
            RemoveItemAt(index);
        }
    }

    public void RemoveItemAt(int index)
    {
        var item = items[index];
        items.RemoveAt(index);
        if (index < _views.Count)
        {
            var view = _views[index];
            _views.RemoveAt(index);
            onViewUnbinding?.Invoke(item, view);
        }
    }

    public void Clear()
    {
        for (var index = items.Count - 1; index >= 0; index--)
        {
            RemoveItemAt(index);
        }
    }

    public int GetItemIndex(TModel item) => items.IndexOf(item);

    public TView? GetView(TModel item) => _views.ElementAtOrDefault(GetItemIndex(item));

    public void InvalidateItemViewAt(int itemIndex)
    {
        var item = items[itemIndex];
        while (_views.Count < itemIndex)
        {
            InvalidateItemViewAt(_views.Count);
        }

        var view = onViewBinding(item, _views.ElementAtOrDefault(itemIndex));
        view.RegisterOnClick(() => onViewItemClicked?.Invoke(item));
        if (itemIndex < _views.Count)
        {
            _views[itemIndex] = view;
        }
        else
        {
            _views.Add(view);
        }
    }

    public void Refresh()
    {
        for (var index = 0; index < items.Count; index++)
        {
            InvalidateItemViewAt(index);
        }
    }
}

/// <summary>Makes the usual list view, whose views are the children of a panel.</summary>
/// <example><c>ListView.Over&lt;Report, ReportItemView&gt;(rows, (view, report) => view.Set(report), OnReportClick)</c></example>
public static class ListView
{
    public static ListView<TModel, TView> Over<TModel, TView>(Panel container, Action<TView, TModel> bind, Action<TModel>? onClick = null)
        where TView : Control, IItemView, new() => Over(container, static _ => new TView(), bind, onClick);

    /// <summary>A new view joins the panel before it is bound, so by then it has its services.</summary>
    public static ListView<TModel, TView> Over<TModel, TView>(
        Panel container, Func<TModel, TView> create, Action<TView, TModel> bind, Action<TModel>? onClick = null)
        where TView : Control, IItemView
    {
        return new(Bind, Unbind, onClick);

        TView Bind(TModel item, TView? view)
        {
            if (view is null)
            {
                container.Children.Add(view = create(item));
            }

            bind(view, item);
            return view;
        }

        void Unbind(TModel item, TView view)
        {
            container.Children.Remove(view);
            (view as Component)?.Destroy();
        }
    }
}
