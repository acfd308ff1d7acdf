namespace Tavrin.Services.Models.Messaging;

/// <summary>One chat message, in a match or in a group.</summary>
public sealed class MessageModel
{
    public MessageType type { get; set; }

    /// <summary>The JSON text of a <see cref="TextModel"/> or a <see cref="StickerModel"/>.</summary>
    public string? value { get; set; }
}

/// <summary>The content of a text message.</summary>
public sealed class TextModel
{
    public string? text { get; set; }
}

/// <summary>The content of a sticker message.</summary>
public sealed class StickerModel
{
    public int id { get; set; }
}
