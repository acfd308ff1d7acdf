/*
 * Plays through the shop as a player meets it, checking which packs can be clicked, how they are
 * grouped and how the balance follows. One scenario enters by the shop button; the others rewrite
 * the catalogue held by the shop service and then open the page through HomePageUI. The catalogue
 * has to be changed before the page opens, because the rows are checked straight after. Describe
 * reduces row models to short text, so a layout compares as a list of strings.
 */
using Tavrin.App.Tests.Social;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.Pages;
using Tavrin.Presentation.Pages.ShopList;
using Tavrin.Services;

namespace Tavrin.App.Tests.Shop;

public sealed class ShopScenarios
{
    [AvaloniaFact]
    public void TheFreePackPaysOnceAndPaidPacksShowThatTheyAreNotForSale()
    {
        using var player = Player.AtHome(account => account.HasCompletedTutorial = false);
        var coins = player.Account.coins;
        player.Click("فروشگاه");
        player.Screenshot<ShopUI>("offer");
        var cells = player.Shown<ItemRowCellView>().Where(cell => cell.model is not null).ToList();
        var paid = cells.FindAll(cell => cell.model is ItemModel { price: > 0 });
        Assert.NotEmpty(paid);
        Assert.All(paid, cell => Assert.False(player.TryClick(cell.button)));
        Assert.All(paid, cell => Assert.Contains("اینجا فروشی نیست", player.TextsIn(cell)));
        // Comparing with a one-element list proves two things at once: a single button is enabled,
        // and its pack has price 0.
        Assert.Equal([0], cells.Where(cell => cell.button.IsEffectivelyEnabled).Select(cell => ((ItemModel)cell.model!).price));

        player.Click("رایگان");
        player.SeesNo("پیشنهاد استثنائی");
        Assert.Equal((coins + 300, coins + 300), (player.Sees<CoinHeaderView>().Coin, player.OnServer.Coins));
        player.Screenshot<ShopUI>();

        // Reloading the game data replaces the account object.
        player.Server.Arrange(player.Id, account => account.Coins = 42);
        player.Get<GameDataReader>().ReadInBackground(silently: false);
        player.Sees<CoinHeaderView>(header => header.Coin == 42);
        // The account is fetched again through the player, so this raises the new object from 42
        // to 43. A header still following the replaced object would stay at 42.
        player.Account.coins++;
        Assert.Equal(43, player.Sees<CoinHeaderView>().Coin);
    }

    [AvaloniaFact]
    public void PacksAreGroupedAndOrderedAndTheShopOpensAtTheSectionAskedFor()
    {
        using var player = Player.AtHome();
        var catalogue = Catalogue(player);
        // The arrangement falls as the id rises: pack 10 gets 10 and pack 2 gets 18, so ascending
        // order runs from 10 down to 2. Pack 5 has no arrangement and is expected ahead of them.
        catalogue.coins = [.. Enumerable.Range(1, 10).Select(id => Pack(id, arrangement: id == 5 ? null : 20 - id))];
        // A one-time offer leaves its own section: pack 1 and sticker 21 share the row "1 21",
        // while sticker 22 stays under the stickers.
        catalogue.coins[0].oneTimeOffer = true;
        catalogue.stickers = [new() { id = 21, price = 5000, oneTimeOffer = true }, new() { id = 22, packId = 9, price = 5000 }];

        HomePageUI.Current.OpenShopUI(ShopGroupType.Coin);
        var shop = player.Screenshot<ShopUI>("at-coins");
        Assert.Equal(
            ["پیشنهاد استثنائی", "فقط یکبار خرید به ازای هر بسته", "1 21", "سکه", "5 10 9", "8 7 6", "4 3 2", "استیکر", "22"],
            shop.scroller.groupInfo.SelectMany(group => group.Rows).Select(row => string.Join(' ', row.Select(Describe))));
        Assert.False(player.Shows("فقط یکبار"));
        Assert.True(player.Shows("5 سکه"));
    }

    [AvaloniaFact]
    public void AnEmptyCatalogueShowsAsEmpty()
    {
        using var player = Player.AtHome();
        Catalogue(player).coins = [];
        HomePageUI.Current.OpenShopUI(ShopGroupType.Coin);
        player.Sees("فعلا چیزی برای فروش نداریم");
        player.Account.coins++;
        player.Screenshot<ShopUI>("empty");
    }

    private static Domain.Shops.Shop.HardCurrencyShopModel Catalogue(Player player) => player.Get<IShopService>().shop!.hardCurrencyShop!;

    private static Domain.Shops.Shop.HardCurrencyShopModel.CoinModel Pack(int id, int? arrangement) =>
        new() { id = id, amount = id, price = 1000 * id, pictureId = id, arrangement = arrangement };

    /// <summary>
    /// An item is named by its id. A model of another kind fails the cast and so the test.
    /// </summary>
    private static string Describe(Model model) => model switch
    {
        HeaderModel header => header.title,
        SubHeaderModel subHeader => subHeader.description,
        _ => ((ItemModel)model).id.ToText(),
    };
}
