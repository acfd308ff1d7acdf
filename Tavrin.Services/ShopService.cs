/*
 * Loads the shop catalogue, keeps it in memory and in the repository, and applies purchases to the
 * player's account. GetAll is the path that fills both copies, while Fetch only passes the
 * server's answer on. A purchase is made on the server first; only its success changes the coins
 * and belongings in the local account data.
 */
using System.Collections;
using Tavrin.Core.Utils;
using Tavrin.DataAccess;
using Tavrin.Domain.Shops;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Shops;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Shops;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class ShopService(
    IShopApi shopsApi,
    IAccountService accountService,
    IStartupService startupService,
    IRepository repository,
    ServiceOperations operations) : IShopService
{
    /// <summary>
    /// Null until GetAll has finished with a catalogue from the server or the store.
    /// </summary>
    public Shop? shop { get; private set; }

    public IEnumerator BuyAvatar(int shopItemId, Action<ServiceResponse> callback) =>
        operations.Call(done => shopsApi.BuyAvatar(shopItemId, done)).OnSuccess(() => TakeAvatar(shopItemId)).Reply(callback);

    public IEnumerator BuyRenameAbility(Action<ServiceResponse> callback) =>
        operations.Call(shopsApi.BuyRenameAbility).OnSuccess(TakeRenameAbility).Reply(callback);

    public void ClearCache() => repository.DeleteAll<ShopCache>();

    /// <summary>Asks the server for the catalogue. Nothing is stored or held.</summary>
    public IEnumerator Fetch(Action<ServiceResponse<Shop>> callback) => CatalogueRequest().Reply(callback);

    public IEnumerator GetAll(Action<ServiceResponse<Shop>> callback) =>
        CatalogueRequest().RequireModel().OnSuccess(Store).Reply(response =>
        {
            // After a failure the stored catalogue is used, and without one the catalogue already
            // held stays. The callback still gets the failed response, so a caller can see the
            // failure and yet find a usable shop.
            shop = response.isSucceeded ? response.output : StoredCopy()?.shop ?? shop;
            callback(response);
        });

    /// <summary>
    /// Writes the held catalogue over the stored one; with no stored copy it does nothing.
    /// </summary>
    public void UpdateCache()
    {
        if (StoredCopy() is { } cache)
        {
            cache.shop = shop;
            repository.Update(cache);
        }
    }

    private ServiceOperation<ShopApiOutput, Shop> CatalogueRequest() =>
        operations.Call<ShopApiOutput>(shopsApi.GetAll).Map(ShopMapper.ToCatalogue);

    private ShopCache? StoredCopy() => repository.GetFirst<ShopCache>();

    /// <summary>
    /// Reusing the stored entityId replaces the existing record; it is null when nothing is stored
    /// yet.
    /// </summary>
    private void Store(Shop catalogue) =>
        repository.InsertOrUpdate(new ShopCache { entityId = StoredCopy()?.entityId, shop = catalogue });

    private void TakeAvatar(int shopItemId)
    {
        // With no catalogue held, or no such avatar in it, price and parts are unknown, so the
        // account stays as it is.
        if (shop?.softCurrencyShop?.avatars?.Find(avatar => avatar.id == shopItemId) is not { } offer)
        {
            return;
        }

        var account = accountService.RequireData();
        account.coins = account.coins.Minus(offer.requiredCoins);
        // Parts are joined by hyphens: "12-40" and a bought "7" give "12-40-7", while an empty
        // inventory becomes just "7", with no leading hyphen.
        account.inventoryOfAvatarPartIds = string.IsNullOrEmpty(account.inventoryOfAvatarPartIds)
            ? offer.avatar
            : $"{account.inventoryOfAvatarPartIds}-{offer.avatar}";
    }

    private void TakeRenameAbility()
    {
        var account = accountService.RequireData();
        // RequireGameData throws if the game data is not loaded, and does so before the coins or
        // the count change.
        account.coins = account.coins.Minus(startupService.RequireGameData().settings.renameCoins);
        account.renameAbilityCount++;
    }
}
