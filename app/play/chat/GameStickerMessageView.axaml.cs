/*
 * Shows a sticker line: Set stores the sender, hands the asset to the image, fills in the date and
 * returns the view itself.
 */
namespace Tavrin.Presentation.Play;

/// <summary>A sticker, which needs no bubble.</summary>
public sealed partial class GameStickerMessageView : GameEventItemView
{
    public GameStickerMessageView() => InitializeComponent();

    public GameStickerMessageView Set(long userId, string? sticker, DateTime createdDate)
    {
        Set(userId);
        stickerImage.Asset = sticker;
        SetCreatedDate(createdDate, dateText);
        return this;
    }
}
