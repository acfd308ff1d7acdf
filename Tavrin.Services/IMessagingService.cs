using Tavrin.Services.Models.Messaging;

namespace Tavrin.Services;

/// <summary>The text form of a chat message, which the match chat and the group chat share, and the table of stickers.</summary>
public interface IMessagingService
{
    /// <summary>Every pack in ascending order of id, each with its stickers in ascending order of id.</summary>
    IReadOnlyDictionary<int, StickerDescriptor[]> stickerPacks { get; }

    IReadOnlyDictionary<int, StickerDescriptor> stickers { get; }

    /// <summary>What is drawn for a sticker that this version of the game lacks.</summary>
    StickerDescriptor unsupportedSticker { get; }

    MessageModel CreateStickerModel(int id);

    /// <summary>A text message, without the characters outside the basic plane.</summary>
    MessageModel CreateTextModel(string? text);

    MessageModel Decode(string? rawData);

    string Encode(MessageModel message);

    string EncodeSticker(int id);

    string EncodeText(string? text);

    /// <summary>The packs that are free for all or that the player owns.</summary>
    IReadOnlyDictionary<int, StickerDescriptor[]> GetAvailableStickerPacks();

    /// <summary>The picture of the pack's first sticker.</summary>
    string GetPackIcon(int packId);

    StickerDescriptor GetSticker(int id);

    int GetStickerFromMessage(MessageModel model);

    string? GetTextFromMessage(MessageModel model);

    /// <summary>Builds the tables from a folder of packaged pictures, each named "prefix_pack_sticker".</summary>
    void LoadStickers(string path);
}
