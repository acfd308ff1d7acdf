/*
 * Sends the shop's purchases and the catalogue request through the shared WebApiClient, returning
 * its enumerator for the caller to run. Purchases are posted through PostStored and report only an
 * HttpResponse without a typed body; the catalogue is a plain Get.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Shops;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class ShopApi(WebApiClient client) : IShopApi
{
    public IEnumerator BuyAvatar(int shopItemId, Action<HttpResponse> callback) =>
        client.PostStored("Shops/BuyAvatar", callback, new ShopItemApiInput { shopItemId = shopItemId });

    public IEnumerator BuyExperienceAccelerator(int shopItemId, Action<HttpResponse> callback) =>
        client.PostStored("Shops/BuyExperienceAccelerator", callback, new ShopItemApiInput { shopItemId = shopItemId });

    /// <summary>
    /// Posts no input, as there is no shop item id to choose here.
    /// </summary>
    public IEnumerator BuyRenameAbility(Action<HttpResponse> callback) =>
        client.PostStored("Shops/BuyRenameAbility", callback);

    public IEnumerator GetAll(Action<HttpResponse<ShopApiOutput>> callback) =>
        client.Get("Shops/GetAll", callback);
}
