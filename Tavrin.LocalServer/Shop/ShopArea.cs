using Tavrin.WebApi.Models.Shops;

namespace Tavrin.LocalServer.Shop;

/// <summary>The shop. The client takes each price from the account itself, so no purchase pushes the player's figures.</summary>
internal sealed class ShopArea : Area
{
    public override void Map(Routes routes)
    {
        routes.Read("Shops/GetAll", request => Catalogue.For(request.Player));
        routes.Post<ShopItemApiInput>("Shops/BuyAvatar", (request, input) => Catalogue.SellAvatar(request.Player, input.shopItemId));
        routes.Post("Shops/BuyRenameAbility", request => Catalogue.SellRename(request.Player));

        // The catalogue has no place for accelerators, so no id names one.
        routes.Post<ShopItemApiInput>("Shops/BuyExperienceAccelerator", (_, _) => Catalogue.NotOnOffer());
    }
}
