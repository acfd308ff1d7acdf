using Newtonsoft.Json;
using Tavrin.Services.Models.Messaging;
using MessageType = Tavrin.Services.Models.Messaging.MessageType;

namespace Tavrin.Presentation.Groups;

/// <summary>Reads messages that other players' clients wrote, which may be of any kind and in any state.</summary>
internal static class ChatMessages
{
    public static bool IsReadableText(this IMessagingService messaging, MessageModel message) =>
        TryRead(message, MessageType.Text, messaging.GetTextFromMessage, out _);

    /// <summary>The message's sticker, or the unsupported one for whatever is not a readable sticker.</summary>
    public static StickerDescriptor ReadSticker(this IMessagingService messaging, MessageModel message) =>
        TryRead(message, MessageType.Sticker, messaging.GetStickerFromMessage, out var id)
            ? messaging.GetSticker(id)
            : messaging.unsupportedSticker;

    private static bool TryRead<T>(MessageModel message, MessageType type, Func<MessageModel, T> read, out T? content)
    {
        try
        {
            content = message.type == type ? read(message) : default;
            return message.type == type;
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            content = default;
            return false;
        }
    }
}
