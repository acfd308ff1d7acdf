/*
 * Covers spending and the tables behind it: avatar and rename purchases, refusals, the free coin
 * pack and the level table. Each test gets its own new player, buys through the client's shop
 * service, and checks the result both in the client's account and in the server's record.
 * Restarting or stopping the server separates what was stored from what the client merely
 * remembers.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.Levels;
using Tavrin.LocalServer.Players;
using Tavrin.Services;
using Tavrin.Testing.Server;
using Tavrin.WebApi;
using Tavrin.WebApi.Infrastructure;
using Catalogue = Tavrin.Domain.Shops.Shop;

namespace Tavrin.LocalServer.Tests.Shop;

public sealed class ShopScenarios : ServerScenario
{
    private readonly OnlinePlayer _player;

    public ShopScenarios() => _player = NewPlayer();

    private IShopService Shop => _player.Get<IShopService>();

    [Fact]
    public void BoughtThingsAreOwnedAndPaidForOnceOnBothSides()
    {
        var hub = _player.Listen();
        // Skips free avatars, since a price of zero would leave no charge to verify.
        var offer = LoadCatalogue().softCurrencyShop!.avatars!.First(avatar => avatar.requiredCoins > 0);
        var renames = _player.Account.renameAbilityCount;

        _player.Succeeds(done => Shop.BuyAvatar(offer.id, done));
        _player.Succeeds(done => _player.Get<IAccountService>().SetAvatar(int.Parse(offer.avatar!), done));
        _player.Succeeds(Shop.BuyRenameAbility);

        Assert.Empty(hub.Take());
        // Taken before the restart, so it holds the client's own idea of the account after three
        // calls and no reload. The reload afterwards must give the same values.
        var believed = Belongings();
        Assert.Equal((Economy.StartingCoins - offer.requiredCoins - Economy.Rename, $"1000-{offer.avatar}", renames + 1), believed);
        Server.Restart();
        _player.LoadGameData();
        Assert.Equal(believed, Belongings());
        var book = _player.OnServer.CoinBook!;
        // Only purchases are booked, in order, as negative amounts; choosing the avatar with
        // SetAvatar adds no entry. The opening balance plus both entries gives the closing
        // balance.
        Assert.Equal([(-offer.requiredCoins, true), (-Economy.Rename, false)], book.Changes.Select(Entry));
        Assert.Equal((Economy.StartingCoins, believed.Item1), (book.Opening, book.Balance));

        static (int, bool) Entry(CoinChange change) => (change.Coins, change.Cause.Contains("avatar", StringComparison.Ordinal));
        (int, string?, int) Belongings() =>
            (_player.Account.coins, _player.Account.inventoryOfAvatarPartIds, _player.Account.renameAbilityCount);
    }

    [Fact]
    public void WhatCannotBeBoughtIsRefusedAndCostsNothing()
    {
        var offers = LoadCatalogue().softCurrencyShop!.avatars!;
        // One coin short of the second offer, the closest balance that must still be refused.
        Server.Arrange(_player.Id, player => player.Coins = offers[1].requiredCoins - 1);

        Assert.Equal(ApiResultCode.AlreadyExists, Refusal(offers[0].id));
        Assert.Equal(ApiResultCode.InsufficientCoins, Refusal(offers[1].id));
        Assert.Equal(ApiResultCode.InsufficientLevel, Refusal(offers[^1].id));
        Assert.Equal(ApiResultCode.NotFound, Refusal(999));
        Assert.Equal(ApiResultCode.InsufficientCoins, _player.IsRefused(Shop.BuyRenameAbility));
        Assert.Equal(
            ApiResultCode.NotFound,
            _player.Call<HttpResponse>(done => _player.Get<IShopApi>().BuyExperienceAccelerator(1, done)).resultCode);

        Assert.Equal((offers[1].requiredCoins - 1, 1), (_player.OnServer.Coins, _player.OnServer.OwnedAvatarParts.Count));
        // Neither the refusals nor the arranged balance opened a coin book; it is still null.
        Assert.Null(_player.OnServer.CoinBook);

        ApiResultCode Refusal(int offerId) => _player.IsRefused(done => Shop.BuyAvatar(offerId, done));
    }

    [Fact]
    public void TheFreePackPaysWhatItShowsAndLeavesWithTheTutorial()
    {
        // The pack is read before the tutorial is completed, because completing it pays the amount
        // and removes the pack from the catalogue.
        var pack = LoadCatalogue().hardCurrencyShop!.coins!.Single(pack => pack.id == -1);

        _player.Succeeds(_player.Get<IAccountService>().CompleteTutorial);

        Assert.Equal((0, Economy.StartingCoins + pack.amount), (pack.price, _player.OnServer.Coins));
        Assert.All(LoadCatalogue().hardCurrencyShop!.coins!, left => Assert.True(left.price > 0));
    }

    [Fact]
    public void TheLevelTableCoversEveryLevelAndStaysCurrent()
    {
        var levels = _player.Succeeds<LevelDescriptor[]>(_player.Get<ILevelService>().GetAll);
        // Rows without capacity are ignored; the rest must run from 1 to the highest level in
        // order, with no gap or repeat.
        Assert.Equal(Enumerable.Range(1, Levels.Highest), levels.Where(row => row.capacity > 0).Select(row => row.level));

        Wait(hours: 24);
        _player.LoadGameData();
        // With the server stopped, the table can only come from what the client holds. Loading the
        // game data after the day has passed is the last contact before that.
        Server.Stop();

        _player.Succeeds<LevelDescriptor[]>(_player.Get<ILevelService>().GetAll);
    }

    /// <summary>
    /// Catalogue is an alias because, inside this namespace, Shop as a type name would resolve to
    /// the namespace itself.
    /// </summary>
    private Catalogue LoadCatalogue() => _player.Succeeds<Catalogue>(Shop.GetAll);
}
