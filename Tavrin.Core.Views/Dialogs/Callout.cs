/*
 * Places a card beside its anchor, with a tail on the edge that faces it. Measuring and arranging
 * both work out the anchor's area and the room next to it afresh, so the card is measured against
 * the same rule that places it.
 */
using Avalonia.LogicalTree;
using Avalonia.Metadata;
using Tavrin.Core.Utils;
using Tavrin.Core.Views;

namespace Tavrin.Core.Dialogs;

/// <summary>Fills a dialog and hangs its card, by a tail, under or over its anchor. Without one it centres the card.</summary>
public sealed class Callout : Panel
{
    private const double ScreenMargin = 32;
    private const double TailSize = 36;
    private const double Gap = 30;
    private const double TailInset = 52;

    private readonly Border _tail = new() { Background = Palette.Brush("Card"), CornerRadius = new(6), IsHitTestVisible = false };

    public Callout()
    {
        _tail.SetRotation(45);
        Children.Add(_tail);
    }

    [Content]
    public Control? Card
    {
        get;
        set
        {
            field = value;
            // The tail stays at index 0, so the card is drawn over its inner half.
            Children.RemoveRange(1, Children.Count - 1);
            Children.AddRange(value is null ? [] : [value]);
        }
    }

    public Control? Anchor
    {
        get;
        set
        {
            field = value;
            InvalidateMeasure();
        }
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        Card?.Measure(Room(availableSize, AnchorArea()).Size);
        return default;
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var anchor = AnchorArea();
        var room = Room(finalSize, anchor);
        var card = room.CenterRect(new Rect(Card?.DesiredSize ?? default));
        // Without an anchor the tail is not arranged below, so opacity hides it wherever it last
        // stood.
        _tail.Opacity = anchor is null ? 0 : 1;
        if (anchor is { Center: var aim })
        {
            // On a surface 1440 high, an anchor from 100 to 200 gives a room starting at 230,
            // below its centre of 150; one from 1200 to 1300 gives a room from 32 to 1170, so the
            // card's bottom goes to 1170.
            var isBelow = room.Top > aim.Y;
            card = card
                .WithX(Math.Max(room.Left, Math.Min(aim.X - (card.Width / 2), room.Right - card.Width)))
                .WithY(isBelow ? room.Top : room.Bottom - card.Height);
            // Keeps the tail off the card's corners: with the card's left at 32, an aim of 50
            // becomes 84.
            var tailX = Math.Max(card.Left + TailInset, Math.Min(aim.X, card.Right - TailInset));
            _tail.Arrange(new Rect(tailX - (TailSize / 2), (isBelow ? card.Top : card.Bottom) - (TailSize / 2), TailSize, TailSize));
        }

        Card?.Arrange(card);
        return finalSize;
    }

    /// <summary>The part of the screen on the anchor's roomier side.</summary>
    private static Rect Room(Size screen, Rect? anchor) => new Rect(screen).Deflate(anchor switch
    {
        { } area when area.Center.Y < screen.Height / 2 => new Thickness(ScreenMargin, area.Bottom + Gap, ScreenMargin, ScreenMargin),
        { } area => new Thickness(ScreenMargin, ScreenMargin, ScreenMargin, screen.Height - area.Top + Gap),
        null => new Thickness(ScreenMargin),
    });

    private Rect? AnchorArea() => this.FindLogicalAncestorOfType<Stage>() is { } stage ? Anchor?.AreaIn(stage) : null;
}
