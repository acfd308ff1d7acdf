/*
 * Plays the avatar shop as a player does: trying on, buying, wearing, running out of coins and
 * meeting a locked offer. Each test starts a player at home, opens the shop through the helpers at
 * the end, and compares the page with the account in the game or on the server. Counting the
 * BuyAvatar requests shows that nothing is bought twice or by mistake.
 */
using Tavrin.Presentation.Avatars;
using Tavrin.Presentation.Pages;
using Tavrin.Services;

namespace Tavrin.App.Tests.Shop;

public sealed class AvatarShopScenarios
{
    /// <summary>
    /// Ids of avatar parts. The tests set coins and level to fit the prices and the level in these
    /// names, so a change in the shop's offers has to be followed here.
    /// </summary>
    private const int First = 1000;
    private const int For100Coins = 1001;
    private const int For200Coins = 1004;
    private const int FromLevel2 = 1008;

    [AvaloniaFact]
    public void AnAvatarIsTriedOnBoughtWithTheLastCoinsAndWorn()
    {
        // Exactly the price, so the purchase must succeed and leave 0 coins.
        using var player = Player.AtHome(account => account.Coins = 100);
        var page = OpenAvatarShop(player);
        player.Click(Item(player, For100Coins).PreviewButton);
        // Trying on changes the picture on the page, while the account still wears 1000.
        Assert.Equal(("avatars/1001", "1000"), (page.DefaultAvatar.Avatar.Asset, player.Account.avatarPartIds));
        player.Screenshot<AvatarShopUI>();

        player.Click(Item(player, For100Coins).SelectButton);
        player.Screenshot<AvatarDialogBox>();
        player.Click("می‌خرم");
        // Set means bought and worn, so the wait covers both steps before the coins and the avatar
        // are compared.
        player.Until(() => Item(player, For100Coins).Details!.type == ShopAvatarType.Set);
        Assert.Equal((0, 0, "1001"), (player.Account.coins, player.OnServer.Coins, player.OnServer.Avatar));
        player.Screenshot<AvatarShopUI>("bought");

        player.Click("موجود", Item(player, First));
        player.Until(() => player.OnServer.Avatar == "1000");
        // Putting the owned avatar back on changed the server's avatar without a second purchase.
        Assert.Single(player.Network.Sent("BuyAvatar"));
    }

    [AvaloniaFact]
    public void OneCoinTooFewLeadsToTheCoinShopInstead()
    {
        using var player = Player.AtHome(account => account.Coins = 199);
        var page = OpenAvatarShop(player);
        Buy(player, For200Coins);
        player.Screenshot<RunOutOfCoinDialogBox>();
        // Going back must leave the shop usable: the same purchase leads to the same box again,
        // and this time its button is followed.
        player.Back();
        Buy(player, For200Coins);
        player.Click("buyButton", player.Sees<RunOutOfCoinDialogBox>());

        player.Sees<ShopUI>();
        player.Click("خانه");
        player.Sees("بازی جدید");
        Assert.False(page.isOpen);
        Assert.Empty(player.Network.Sent("BuyAvatar"));
    }

    [AvaloniaFact]
    public void ALockedAvatarOnlyShakesUntilTheLevelIsReached()
    {
        using var player = Player.AtHome();
        // An offer whose look has two parts is put into the list, and the page must leave it out
        // of its model.
        player.Get<IShopService>().shop!.softCurrencyShop!.avatars!.Add(new() { id = 99, avatar = "1002-2000" });
        var page = OpenAvatarShop(player);
        Assert.DoesNotContain(page.Model, offer => offer.id == 99);
        player.Click(Item(player, FromLevel2).PreviewButton);
        // Neither the preview nor the button with the level may try the avatar on or open a
        // dialog.
        player.Click("سطح 2");
        Assert.Equal("avatars/1000", page.DefaultAvatar.Avatar.Asset);
        Assert.Empty(DialogBoxManager.current!.dialogBoxStack);

        player.Back();
        // The page is opened again after the level has changed, so that its items are filled with
        // the new level.
        player.Account.level = 2;
        OpenAvatarShop(player);
        player.Click(Item(player, FromLevel2).SelectButton);
        player.Sees<AvatarDialogBox>();
    }

    [AvaloniaFact]
    public void APurchaseCountsEvenIfWearingItFails()
    {
        using var player = Player.AtHome();
        OpenAvatarShop(player);
        var release = player.Network.HoldNext("BuyAvatar");
        Buy(player, For100Coins);
        // Gives the purchase time to be sent before the network goes. Its held answer is then
        // released, and the request to wear the avatar is the one that fails.
        player.Wait(0.3);
        player.Device.IsNetworkReachable = false;
        release();
        player.Sees(Strings.NetworkError);
        // Bought and not Set: the purchase stands, though the avatar is not worn yet.
        Assert.Equal(ShopAvatarType.Bought, Item(player, For100Coins).Details!.type);

        player.Device.IsNetworkReachable = true;
        player.Click(Strings.RetryButton);
        player.Until(() => player.OnServer.Avatar == "1001");
        // The retry repeats the wearing alone, so the purchase was sent once.
        Assert.Single(player.Network.Sent("BuyAvatar"));
    }

    private static AvatarShopUI OpenAvatarShop(Player player)
    {
        player.Click("آواتار");
        return player.Sees<AvatarShopUI>();
    }

    /// <summary>
    /// Looked up afresh at each call, so a test does not hold on to an item view from before the
    /// page was opened again or refilled.
    /// </summary>
    private static ShopAvatarItemView Item(Player player, int partId) =>
        player.Sees<ShopAvatarItemView>(item => item.Details?.avatarPartId == partId);

    /// <summary>
    /// Presses the offer's button and then the confirmation. It does not wait for the outcome,
    /// which lets the callers meet a lack of coins or a cut network.
    /// </summary>
    private static void Buy(Player player, int partId)
    {
        player.Click(Item(player, partId).SelectButton);
        player.Click("می‌خرم");
    }
}
