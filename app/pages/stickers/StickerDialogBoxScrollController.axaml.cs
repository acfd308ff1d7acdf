/*
 * Shows one pack's stickers in rows of four, where each list item is only the index of a row's
 * first sticker. The row views take the stickers themselves from data.
 */
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Pages;

/// <summary>The stickers of one pack as a scrolling grid.</summary>
public sealed partial class StickerDialogBoxScrollController : Component
{
    public const int numberOfCellsPerRow = 4;

    public StickerDialogBoxScrollController()
    {
        InitializeComponent();
        scroller.AddTemplate<int, StickerRowView>((row, startIndex, _) => row.Set(data, startIndex, OnCellClick));
    }

    public StickerDescriptor[] data { get; private set; } = [];

    public Action<StickerDescriptor>? onSelect { get; set; }

    public void Reload(StickerDescriptor[] data)
    {
        this.data = data;
        // Nine stickers give the items 0, 4 and 8; an empty pack gives no rows.
        scroller.Reload(Enumerable.Range(0, data.Length).Where(index => index % numberOfCellsPerRow == 0).Cast<object>());
    }

    /// <summary>
    /// A cell without a sticker is hidden, so a clicked one has a sticker.
    /// </summary>
    private void OnCellClick(StickerCellView cell) => onSelect?.Invoke(cell.sticker!);
}
