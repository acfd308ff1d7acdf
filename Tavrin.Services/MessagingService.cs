/*
 * Builds and reads chat messages, and keeps the sticker catalogue that it derives from the names
 * of packaged pictures. A message is JSON inside JSON: its value holds the serialized text or
 * sticker, and Encode serializes the message around it. LoadStickers has to run before stickers
 * are looked up; until then the dictionaries are empty and unsupportedSticker throws.
 */
using System.Globalization;
using Tavrin.Core.Json;
using Tavrin.Core.Utils;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Messaging;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class MessagingService(IJsonService jsonService, IAccountService accountService, IPackagedFiles packagedFiles)
    : IMessagingService
{
    public const int UnsupportedStickerId = -1000;
    public const int UnsupportedStickerPackId = -1000;

    private StickerDescriptor? _unsupportedSticker;

    public IReadOnlyDictionary<int, StickerDescriptor[]> stickerPacks { get; private set; } = ByPack([]);

    public IReadOnlyDictionary<int, StickerDescriptor> stickers { get; private set; } = new Dictionary<int, StickerDescriptor>();

    public StickerDescriptor unsupportedSticker =>
        _unsupportedSticker ?? throw new InvalidOperationException("The stickers have not been loaded.");

    public MessageModel CreateStickerModel(int id) =>
        new() { type = MessageType.Sticker, value = jsonService.Serialize(new StickerModel { id = id }) };

    public MessageModel CreateTextModel(string? text) => new()
    {
        type = MessageType.Text,
        value = jsonService.Serialize(new TextModel { text = StringUtils.StripSurrogatePairs(text) }),
    };

    public MessageModel Decode(string? rawData) => jsonService.DeserializeRequired<MessageModel>(rawData);

    public string Encode(MessageModel message) => jsonService.Serialize(message);

    public string EncodeSticker(int id) => Encode(CreateStickerModel(id));

    public string EncodeText(string? text) => Encode(CreateTextModel(text));

    public IReadOnlyDictionary<int, StickerDescriptor[]> GetAvailableStickerPacks() =>
        ByPack(stickers.Values.Where(sticker => IsAvailable(sticker.packId)));

    /// <summary>
    /// ByPack sorts by id before grouping, so this is the picture of the pack's lowest sticker id.
    /// An unknown pack throws.
    /// </summary>
    public string GetPackIcon(int packId) => stickerPacks[packId][0].sprite;

    /// <summary>
    /// The fallback is read only for an unknown id, so such an id throws if nothing has been
    /// loaded.
    /// </summary>
    public StickerDescriptor GetSticker(int id) => stickers.GetValueOrDefault(id) ?? unsupportedSticker;

    public int GetStickerFromMessage(MessageModel model) => ReadContent<StickerModel>(model, MessageType.Sticker).id;

    public string? GetTextFromMessage(MessageModel model) => ReadContent<TextModel>(model, MessageType.Text).text;

    public void LoadStickers(string path)
    {
        // A repeated sticker id throws here, before any field has changed.
        stickers = packagedFiles.ListPictures(path).Select(Describe).ToDictionary(sticker => sticker.id);
        stickerPacks = ByPack(stickers.Values);
        // The picture with this id must be in the folder, or the indexer throws after both
        // dictionaries have been replaced.
        _unsupportedSticker = stickers[UnsupportedStickerId];
    }

    /// <summary>
    /// Packs -999 to -1 are open to every player. Any other pack must be in the account's list, so
    /// without account data none of them is available.
    /// </summary>
    private bool IsAvailable(int packId) =>
        packId is > UnsupportedStickerPackId and < 0 || accountService.data?.stickerPacks?.Contains(packId) == true;

    /// <summary>
    /// The type is checked first because it decides which model the JSON in value is read as.
    /// </summary>
    private T ReadContent<T>(MessageModel model, MessageType type) where T : class =>
        model.type == type ? jsonService.DeserializeRequired<T>(model.value) : throw new ArgumentException(null, nameof(model));

    /// <summary>
    /// The name must split into exactly three pieces, of which the first is ignored: a_-3_12.png
    /// gives pack -3 and sticker 12.
    /// </summary>
    private static StickerDescriptor Describe(string picture) =>
        Path.GetFileNameWithoutExtension(picture).Split('_') is [_, var pack, var sticker]
            ? new StickerDescriptor { id = ParseId(sticker), packId = ParseId(pack), sprite = picture }
            : throw new FormatException($"{picture} is not named like a sticker.");

    private static int ParseId(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static SortedDictionary<int, StickerDescriptor[]> ByPack(IEnumerable<StickerDescriptor> all) =>
        new(all.OrderBy(sticker => sticker.id).GroupBy(sticker => sticker.packId).ToDictionary(pack => pack.Key, pack => pack.ToArray()));
}
