/*
 * Declares three purchases that answer with a verdict alone, and GetAll, which answers with the
 * shop's model; only the rename purchase takes no shop item id.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Shops;

namespace Tavrin.WebApi;

/// <summary>The server's operations for the shop.</summary>
public interface IShopApi
{
    IEnumerator BuyAvatar(int shopItemId, Action<HttpResponse> callback);

    IEnumerator BuyExperienceAccelerator(int shopItemId, Action<HttpResponse> callback);

    IEnumerator BuyRenameAbility(Action<HttpResponse> callback);

    IEnumerator GetAll(Action<HttpResponse<ShopApiOutput>> callback);
}
