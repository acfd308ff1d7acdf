/*
 * Wraps one StickerItemView and reports a click with the cell itself, from which the receiver
 * reads the current sticker. An empty place is only hidden, and its item keeps the earlier
 * picture.
 */
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Pages;

/// <summary>A place in the sticker grid, hidden while it has no sticker.</summary>
public sealed class StickerCellView : Decorator
{
    private readonly StickerItemView _item = new();

    public StickerCellView()
    {
        Child = _item;
        _item.RegisterOnClick(() => onClick?.Invoke(this));
    }

    public Action<StickerCellView>? onClick { get; set; }

    public StickerDescriptor? sticker { get; private set; }

    public void Set(StickerDescriptor? sticker)
    {
        this.sticker = sticker;
        IsVisible = sticker is not null;
        if (sticker is not null)
        {
            _item.Set(sticker);
        }
    }
}
