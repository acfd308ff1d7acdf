/*
 * Checks how IMessagingService encodes chat messages as JSON within JSON and how it builds sticker
 * packs from packaged file names of the form s_pack_sticker.
 */
namespace Tavrin.Services.Tests.Groups;

public sealed class MessagingServiceTests : LoadedServiceTest<IMessagingService>
{
    /// <summary>
    /// The emoji is dropped, so "ab" remains; an empty text is encoded without its key and read
    /// back as null.
    /// </summary>
    [Theory]
    [InlineData("salam", """{"type":0,"value":"{\"text\":\"salam\"}"}""", "salam")]
    [InlineData("a\U0001F600b", """{"type":0,"value":"{\"text\":\"ab\"}"}""", "ab")]
    [InlineData("", """{"type":0,"value":"{}"}""", null)]
    public void ATextIsEncodedTwiceAndReadBack(string typed, string encoded, string? read)
    {
        Assert.Equal(encoded, Service.EncodeText(typed));
        Assert.Equal(read, Service.GetTextFromMessage(Service.Decode(encoded)));
    }

    [Fact]
    public void AStickerIsReadOnlyAsASticker()
    {
        var encoded = Service.EncodeSticker(12);

        Assert.Equal("""{"type":1,"value":"{\"id\":12}"}""", encoded);
        Assert.Equal(12, Service.GetStickerFromMessage(Service.Decode(encoded)));
        Assert.Throws<ArgumentException>(() => Service.GetTextFromMessage(Service.Decode(encoded)));
    }

    [Fact]
    public void OffersTheFreeAndTheOwnedPacksInOrder()
    {
        // Pack 5 appears once owned, while packs 0 and -1000 are not offered. Its icon is the
        // lowest id, 3, although 27 was added first, and unknown sticker 99 falls back to -1000.
        Load("s_5_27", "s_5_3", "s_0_1", "s_-2_8", "s_-1000_-1000");

        Assert.Equal([-2], Service.GetAvailableStickerPacks().Keys);
        Account.stickerPacks.Add(5);
        Assert.Equal([-2, 5], Service.GetAvailableStickerPacks().Keys);
        Assert.Equal("pictures/Stickers/s_5_3.svg", Service.GetPackIcon(5));
        Assert.Equal((5, -1000), (Service.GetSticker(27).packId, Service.GetSticker(99).id));
    }

    /// <summary>
    /// In turn: sticker id 1 in two packs, a name lacking its third part, and a set without the
    /// fallback s_-1000_-1000.
    /// </summary>
    [Theory]
    [InlineData(typeof(ArgumentException), "s_1_1", "s_2_1")]
    [InlineData(typeof(FormatException), "s_1")]
    [InlineData(typeof(KeyNotFoundException), "s_1_1")]
    public void AFolderThatIsNotAStickerSetFailsToLoad(Type error, params string[] names) => Assert.Throws(error, () => Load(names));

    private void Load(params string[] names)
    {
        foreach (var name in names)
        {
            // Empty content is enough, as loading depends on the names.
            Client.Device.PackagedFiles[$"pictures/Stickers/{name}.svg"] = [];
        }

        Service.LoadStickers("Stickers");
    }
}
