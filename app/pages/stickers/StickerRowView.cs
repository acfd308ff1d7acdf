/*
 * Holds a fixed set of cells, one per column, and refills them from a slice of the pack's stickers
 * whenever the row is set.
 */
using Avalonia.Controls.Primitives;
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Pages;

/// <summary>One row of the sticker grid.</summary>
public sealed class StickerRowView : UniformGrid
{
    public StickerRowView()
    {
        Columns = StickerDialogBoxScrollController.numberOfCellsPerRow;
        cellViews = [.. Enumerable.Range(0, Columns).Select(_ => new StickerCellView())];
        Children.AddRange(cellViews);
    }

    public StickerCellView[] cellViews { get; }

    public void Set(StickerDescriptor[] data, int startIndex, Action<StickerCellView> onClick)
    {
        foreach (var (column, cell) in cellViews.Index())
        {
            // Past the end this gives null, which hides the cell: with nine stickers and start 8,
            // three cells are hidden.
            cell.Set(data.ElementAtOrDefault(startIndex + column));
            cell.onClick = onClick;
        }
    }
}
