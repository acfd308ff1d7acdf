using Avalonia.Metadata;

namespace Tavrin.Core.Views;

/// <summary>Scrolls one fully built child. For long lists there is <see cref="RecyclingList"/>.</summary>
public sealed class ScrollView : Scroller
{
    [Content]
    public Control? Child
    {
        get;
        set
        {
            if (field is not null)
            {
                Surface.Children.Remove(field);
            }

            field = value;
            if (value is not null)
            {
                Surface.Children.Add(value);
            }
        }
    }

    /// <summary>The position as the game's rules count it: vertically, 0 is the bottom and 1 the top.</summary>
    public double NormalizedPosition
    {
        get => Flip(MaxOffset > 0 ? Offset / MaxOffset : 0);
        set
        {
            UpdateLayout();
            ScrollTo(Flip(value) * MaxOffset);
        }
    }

    /// <summary>Brings a control inside the view to its start, as far as the content allows.</summary>
    public void ScrollTo(Control target, bool glides = false)
    {
        UpdateLayout();
        if (Child is not null && target.TransformToVisual(Child) is { } transform)
        {
            var area = new Rect(target.Bounds.Size).TransformToAABB(transform);
            ScrollTo(IsVertical ? area.Top : area.Left, glides);
        }
    }

    protected override Size MeasureContent(Size availableSize)
    {
        var space = availableSize.Deflate(Inset);
        Child?.Measure(IsVertical ? space.WithHeight(double.PositiveInfinity) : space.WithWidth(double.PositiveInfinity));
        var wanted = (Child?.DesiredSize ?? default).Inflate(Inset);
        Extent = IsVertical ? wanted.Height : wanted.Width;
        return wanted.Constrain(availableSize);
    }

    protected override void ArrangeContent(Size finalSize)
    {
        Viewport = IsVertical ? finalSize.Height : finalSize.Width;
        SettleAt(Offset);
        var length = Math.Max(Extent, Viewport);
        var area = IsVertical ? new Rect(0, -Offset, finalSize.Width, length) : new Rect(-Offset, 0, length, finalSize.Height);
        Child?.Arrange(area.Deflate(Inset));
    }

    private double Flip(double position) => IsVertical ? 1 - position : position;
}
