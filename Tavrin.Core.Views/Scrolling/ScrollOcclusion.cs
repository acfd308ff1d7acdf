using Avalonia.Layout;
using Tavrin.Core.Extentions;

namespace Tavrin.Core.Views;

/// <summary>Wraps a scroll view whose child is a panel of fixed items, and keeps only the items in or near sight active.</summary>
public sealed class ScrollOcclusion : Component
{
    private List<(Control Item, Rect Area)> _items = [];
    private Canvas? _fixedContent;

    /// <summary>Whether the owner calls <see cref="Init"/>, once it has filled the panel.</summary>
    public bool InitByUser { get; set; }

    /// <summary>How far outside the view an item stays active.</summary>
    public double DisableMargin { get; set; } = 120;

    public void Init()
    {
        if (Content is not ScrollView { Child: Panel content } view)
        {
            Log.Error("ScrollOcclusion needs a scroll view around a panel");
        }
        else if (content != _fixedContent)
        {
            UpdateLayout();
            _items = [.. content.Children.Where(static item => item.IsVisible).Select(static item => (item, item.Bounds))];
            DisableGridComponents(view, content);
            view.Scrolled -= OnScroll;
            view.Scrolled += OnScroll;
            OnScroll();
        }
    }

    protected override void OnFirstFrame()
    {
        if (!InitByUser)
        {
            this.WaitFor(Wait.EndOfFrame, Init);
        }
    }

    // An inactive item takes no space, so every item is pinned to where the panel put it.
    private void DisableGridComponents(ScrollView view, Panel content)
    {
        _fixedContent = new Canvas
        {
            Width = content.Bounds.Width,
            Height = content.Bounds.Height,
            Margin = content.Margin,
            VerticalAlignment = VerticalAlignment.Top,
        };
        foreach (var (item, area) in _items)
        {
            content.Children.Remove(item);
            (item.Width, item.Height, item.Margin) = (area.Width, area.Height, default);
            Canvas.SetLeft(item, area.X);
            Canvas.SetTop(item, area.Y);
            _fixedContent.Children.Add(item);
        }

        view.Child = _fixedContent;
    }

    private void OnScroll()
    {
        if (Content is ScrollView view)
        {
            var corner = view.Orientation == Orientation.Vertical ? new Point(0, view.Offset) : new Point(view.Offset, 0);
            var sight = new Rect(corner - new Point(view.Inset.Left, view.Inset.Top), view.Bounds.Size).Inflate(DisableMargin);
            _items.ForEach(entry => entry.Item.IsVisible = sight.Intersects(entry.Area));
        }
    }
}
