using Tavrin.Services.Models.Messaging;

namespace Tavrin.Presentation.Groups;

/// <summary>A sticker. It also stands in for any message that cannot be read.</summary>
public sealed class StickerMessageGroupEventView : MessageGroupEventView
{
    public StickerMessageGroupEventView() => stickerImage.IsVisible = true;

    protected override void SetMessage(MessageModel message) => stickerImage.Asset = MessagingService.ReadSticker(message).sprite;
}
