using Avalonia.Layout;
using Avalonia.VisualTree;

namespace Tavrin.Core.Views;

/// <summary>
/// A vertical list that keeps views only for the rows in sight and reuses them. Rows are as high as their layout makes
/// them; those not seen yet are estimated, and the row at the top stays where it is when the estimates change.
/// </summary>
/// <example><c>list.AddTemplate&lt;User, UserCellView&gt;((view, user, index) => view.Set(user)); list.Reload(users);</c></example>
public sealed class RecyclingList : Scroller
{
    private readonly List<RowTemplate> _templates = [];
    private readonly List<Row> _inSight = [];
    private Row[] _rows = [];
    private double _estimate = 120;
    private (int Index, double Top)? _anchor;
    private double? _wantedPosition;
    private bool _hasReportedEnd;

    /// <summary>Raised, between layout passes, once for each load when the last row comes into sight.</summary>
    public event Action? EndReached;

    public double Spacing { get; set; } = 16;

    /// <summary>Shown while a loaded list has no rows.</summary>
    public Control? Empty
    {
        get;
        set
        {
            field = value;
            if (value is not null)
            {
                value.IsVisible = false;
                Surface.Children.Add(value);
            }
        }
    }

    public int Count => _rows.Length;

    /// <summary>The position from 0, the top, to 1, the bottom.</summary>
    public double Position => _wantedPosition ?? (MaxOffset > 0 ? Offset / MaxOffset : 0);

    /// <summary>The views of the rows in sight, from the top.</summary>
    public IEnumerable<Control> Views => _inSight.OrderBy(row => row.Index).Select(row => row.View!);

    /// <summary>Says how rows of a model type are drawn; the first template that takes a row draws it.</summary>
    /// <param name="bind">Fills a view, which may have shown another row before, with a model and its index.</param>
    /// <param name="create">Makes a view and wires what does not depend on the row.</param>
    /// <param name="when">Narrows the template to some of the type's models.</param>
    public RecyclingList AddTemplate<TModel, TView>(
        Action<TView, TModel, int> bind, Func<TView>? create = null, Func<TModel, bool>? when = null)
        where TView : Control, new()
    {
        _templates.Add(new RowTemplate(
            model => model is TModel typed && (when is null || when(typed)),
            create ?? (() => new TView()),
            (view, row) => bind((TView)view, (TModel)row.Model, row.Index)));
        return this;
    }

    /// <summary>Shows other models, at a position from 0 to 1, or without one keeping the reader's place.</summary>
    public void Reload(IEnumerable<object> models, double? position = 0)
    {
        var heights = new Dictionary<object, double?>(ReferenceEqualityComparer.Instance);
        foreach (var row in _rows)
        {
            heights[row.Model] = row.Height;
        }

        // After a reload that has not been laid out yet, no row is in sight and the anchor holds the place.
        var top = position is not null ? null
            : _anchor is { } held ? _rows[held.Index]
            : Offset > 0 ? _inSight.MinBy(row => row.Index) : null;
        var topOnScreen = _anchor?.Top ?? top?.Top - Offset;
        var before = _inSight.OrderByDescending(row => row.Index).ToList();
        _inSight.Clear();
        before.ForEach(Release);

        _rows = [.. models.Select((model, index) => new Row(model, index) { Height = heights.GetValueOrDefault(model) })];
        var sameRow = top is null ? null
            : Array.Find(_rows, row => ReferenceEquals(row.Model, top.Model)) ?? _rows.ElementAtOrDefault(top.Index);
        _anchor = sameRow is null ? null : (sameRow.Index, topOnScreen.GetValueOrDefault());
        _wantedPosition = position ?? _wantedPosition;
        _hasReportedEnd = false;
        Empty?.IsVisible = _rows.Length == 0;
        if (position is not null)
        {
            StopGliding();
        }

        Surface.InvalidateMeasure();
    }

    /// <summary>Fills the views in sight again from their models.</summary>
    public void Refresh() => _inSight.ToList().ForEach(row => row.Template!.Bind(row.View!, row));

    /// <summary>Brings a row into sight, a fraction of the list's height below its top edge.</summary>
    public void JumpTo(int index, double viewportFraction = 0)
    {
        if (index >= 0 && index < _rows.Length)
        {
            // Of the stage: a list that has only just been shown is not yet in the tree that gets laid out.
            Stage?.UpdateLayout();
            StopGliding();
            _wantedPosition = null;
            _anchor = (index, Inset.Top + (viewportFraction * Math.Max(0, Viewport - Inset.Top - Inset.Bottom - HeightOf(_rows[index]))));
            Surface.InvalidateMeasure();
        }
    }

    protected override void OnMoved() => Surface.InvalidateMeasure();

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!_hasReportedEnd && _rows.Length > 0 && _rows[^1].View is not null)
        {
            _hasReportedEnd = true;
            EndReached?.Invoke();
        }
    }

    protected override Size MeasureContent(Size availableSize)
    {
        Viewport = Math.Min(availableSize.Height, Stage.SurfaceHeight);
        var width = Math.Min(availableSize.Width, Stage.SurfaceWidth);
        Empty?.Measure(new Size(width, Viewport));

        // A row that was measured in an earlier pass, so that rows appearing above it push nothing down.
        var anchor = _anchor
            ?? (Offset > 0 && _inSight.Where(IsInSight).MinBy(row => row.Index) is { } top ? (top.Index, top.Top - Offset) : null);
        do
        {
            PlaceRows();
            SettleAt(_wantedPosition * MaxOffset ?? (anchor is var (index, onScreen) ? _rows[index].Top - onScreen : Offset));
        }
        while (RealizeRowsInSight(new Size(Math.Max(0, width - Inset.Left - Inset.Right), double.PositiveInfinity)));

        _anchor = null;
        _wantedPosition = null;
        foreach (var spare in _templates.SelectMany(template => template.Spare))
        {
            spare.IsVisible = false;
        }

        return new Size(width, Viewport);
    }

    protected override void ArrangeContent(Size finalSize)
    {
        Empty?.Arrange(new Rect(finalSize));
        var width = Math.Max(0, finalSize.Width - Inset.Left - Inset.Right);
        foreach (var row in _inSight)
        {
            row.View!.Arrange(new Rect(Inset.Left, row.Top - Offset, width, HeightOf(row)));
        }
    }

    private static void Release(Row row)
    {
        row.Template!.Spare.Push(row.View!);
        row.View = null;
    }

    private double HeightOf(Row row) => row.Height ?? _estimate;

    private bool IsInSight(Row row) => row.Top < Offset + Viewport && row.Top + HeightOf(row) > Offset;

    private void PlaceRows()
    {
        var top = Inset.Top;
        foreach (var row in _rows)
        {
            row.Top = top;
            top += HeightOf(row) + Spacing;
        }

        Extent = top - Spacing + Inset.Bottom;
    }

    /// <summary>Returns whether a row turned out higher or lower than thought, which moves the others.</summary>
    private bool RealizeRowsInSight(Size space)
    {
        _inSight.Where(row => !IsInSight(row)).ToList().ForEach(Release);
        _inSight.RemoveAll(row => row.View is null);
        foreach (var row in _rows.Where(IsInSight))
        {
            var view = row.View ?? Realize(row);
            view.Measure(space);
            if (row.Height != view.DesiredSize.Height)
            {
                var moves = HeightOf(row) != view.DesiredSize.Height;
                _estimate = row.Height is null && view.DesiredSize.Height > 0 && _inSight.Count == 1 ? view.DesiredSize.Height : _estimate;
                row.Height = view.DesiredSize.Height;
                if (moves)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private Control Realize(Row row)
    {
        var template = row.Template ??= _templates.Find(template => template.Takes(row.Model))
            ?? throw new InvalidOperationException($"The list has no template for a {row.Model.GetType().Name}.");
        if (!template.Spare.TryPop(out var view))
        {
            Surface.Children.Add(view = template.Create());
        }

        view.IsVisible = true;
        row.View = view;
        _inSight.Add(row);
        Log.Guard(() => template.Bind(view, row));

        // What the binding changed deep inside has not reached the view's own measure yet.
        InvalidateMeasureOfChanged(view);
        return view;
    }

    private static bool InvalidateMeasureOfChanged(Layoutable control)
    {
        var hasChanged = !control.IsMeasureValid;
        foreach (var child in control.GetVisualChildren())
        {
            hasChanged |= child is Layoutable { IsVisible: true } part && InvalidateMeasureOfChanged(part);
        }

        if (hasChanged)
        {
            control.InvalidateMeasure();
        }

        return hasChanged;
    }

    private sealed record RowTemplate(Func<object, bool> Takes, Func<Control> Create, Action<Control, Row> Bind)
    {
        public Stack<Control> Spare { get; } = [];
    }

    private sealed class Row(object model, int index)
    {
        public object Model => model;

        public int Index => index;

        public double Top { get; set; }

        public double? Height { get; set; }

        public RowTemplate? Template { get; set; }

        public Control? View { get; set; }
    }
}
