/*
 * Checks the shop: the catalogue as it is mapped, held and stored, and purchases as they change
 * the account. GetAll fills Service.shop and one ShopCache record, and a failed load must leave
 * the stored copy usable. Buying looks the offer up in the held catalogue, so the purchase tests
 * call Load first. They change coins and inventory only after the server has accepted.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.Shops;

namespace Tavrin.Services.Tests.AppServices;

public sealed class ShopServiceTests : LoadedServiceTest<IShopService>
{
    private const string Catalogue = """
        {"coins":[{"id":2,"coins":500,"price":9000,"pictureId":3,"isOneTimeOffer":true,"arrangement":null}],
         "stickers":[{"id":1,"packId":1}],
         "avatars":[{"id":7,"avatar":"1005","requiredCoins":40,"requiredLevel":2,"arrangement":6}]}
        """;

    [Fact]
    public void TheCatalogueIsRenamedAndKeptInOneRecordWithoutStickers()
    {
        // An empty model still gives a shop, in which the coin list is empty but the avatar list
        // is null, so readers must allow for both.
        Load("{}");
        Assert.Empty(Service.shop!.hardCurrencyShop!.coins!);
        Assert.Null(Service.shop.softCurrencyShop!.avatars);

        Load(Catalogue);

        // Two loads leave a single record, because the second replaces the first. The sticker in
        // the answer is not kept.
        var cache = Assert.Single(Stored<ShopCache>());
        Assert.Equal(DateTime.MinValue, cache.modifiedDate);
        Assert.Equivalent(cache.shop, Service.shop, strict: true);
        Assert.Empty(cache.shop!.hardCurrencyShop!.stickers!);
        Assert.Equivalent(
            new { id = 2, amount = 500, price = 9000, pictureId = 3, oneTimeOffer = true, arrangement = (int?)null },
            Assert.Single(cache.shop.hardCurrencyShop.coins!));
        Assert.Equivalent(
            new { id = 7, avatar = "1005", requiredCoins = 40, requiredLevel = 2, arrangement = 6 },
            Assert.Single(cache.shop.softCurrencyShop!.avatars!));
    }

    /// <summary>
    /// The rows are a server error, an OK without a model and a refusal that does carry one. None
    /// of them may replace the catalogue, which after Relaunch can only come from storage.
    /// </summary>
    [Theory]
    [InlineData(500, "")]
    [InlineData(200, """{"code":0}""")]
    [InlineData(200, """{"code":24,"model":{}}""")]
    public void AFailedLoadIsReportedAndHoldsTheStoredCopy(int status, string body)
    {
        Load(Catalogue);
        Relaunch();
        Server.Answers(status, body);

        var response = Call<Shop>(Service.GetAll);

        Assert.Equal((false, false), (response.isSucceeded, response.isHandled));
        Assert.Single(Service.shop!.softCurrencyShop!.avatars!);
        Assert.Single(Assert.Single(Stored<ShopCache>()).shop!.softCurrencyShop!.avatars!);
    }

    [Fact]
    public void WithoutAStoredCopyAFailedLoadLeavesWhatIsHeld()
    {
        Load(Catalogue);
        var held = Service.shop;
        Service.ClearCache();
        // With the record gone, UpdateCache does not write a new one, and the shop in memory stays
        // the same object.
        Service.UpdateCache();
        Client.Device.IsNetworkReachable = false;

        Assert.True(Call<Shop>(Service.GetAll).isInternetNotReachable);

        Assert.Same(held, Service.shop);
        Assert.Empty(Stored<ShopCache>());
    }

    /// <summary>
    /// Offer 7 costs 40, so 100 coins become 60, and its avatar is joined to the inventory with a
    /// dash, or stands alone if that was empty or null. Offer 99 is not in the catalogue, so
    /// nothing is paid or added even though the server accepts.
    /// </summary>
    [Theory]
    [InlineData("3-8", 7, 60, "3-8-1005")]
    [InlineData("", 7, 60, "1005")]
    [InlineData(null, 7, 60, "1005")]
    [InlineData("3-8", 99, 100, "3-8")]
    public void ABoughtAvatarIsPaidForAndOwnedBeforeTheCallback(string? inventory, int offer, int coinsLeft, string owned)
    {
        Load(Catalogue);
        (Account.coins, Account.inventoryOfAvatarPartIds) = (100, inventory);
        Server.Succeeds();

        // The account is read inside the callback, so a purchase applied only afterwards would be
        // caught.
        var seen = Client.Call<(int, string?)>(
            done => Service.BuyAvatar(offer, _ => done((Account.coins, Account.inventoryOfAvatarPartIds))));

        Assert.Equal((coinsLeft, owned), seen);
    }

    [Fact]
    public void OnlyAnAcceptedPurchaseChangesTheAccount()
    {
        Load(Catalogue);
        (Account.coins, GameData.settings.renameCoins) = (120, 50);
        // The answers are taken in order: the avatar is refused, then the rename, and the second
        // try at the rename is accepted. Only that one is charged, 120 - 50 = 70.
        Server.Refuses(ApiResultCode.InsufficientLevel).Refuses(ApiResultCode.InsufficientCoins).Succeeds();

        Call(done => Service.BuyAvatar(7, done));
        Call(Service.BuyRenameAbility);
        Assert.Equal((120, 0, null), (Account.coins, Account.renameAbilityCount, Account.inventoryOfAvatarPartIds));

        Call(Service.BuyRenameAbility);
        Assert.Equal((70, 1), (Account.coins, Account.renameAbilityCount));
    }

    private void Load(string model)
    {
        Server.Succeeds(model);
        Assert.True(Call<Shop>(Service.GetAll).isSucceeded);
    }
}
