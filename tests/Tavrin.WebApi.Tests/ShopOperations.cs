/*
 * Pairs shop calls with their expected requests; purchases are POSTs and the listing is a GET.
 */
namespace Tavrin.WebApi.Tests;

public sealed class ShopOperations : OperationTable<ShopOperations>
{
    /// <summary>
    /// Buying the rename ability takes no item id, so its body is one space instead of a JSON
    /// object.
    /// </summary>
    protected override Row[] Rows =>
    [
        Post<IShopApi>("Shops/BuyAvatar", """{"shopItemId":7}""", (api, done) => api.BuyAvatar(7, done)),
        Post<IShopApi>("Shops/BuyExperienceAccelerator", """{"shopItemId":8}""",
            (api, done) => api.BuyExperienceAccelerator(8, done)),
        Post<IShopApi>("Shops/BuyRenameAbility", " ", (api, done) => api.BuyRenameAbility(done)),
        Get<IShopApi>("Shops/GetAll", (api, done) => api.GetAll(done)),
    ];
}
