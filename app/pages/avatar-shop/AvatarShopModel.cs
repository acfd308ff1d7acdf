using Tavrin.Presentation.Avatars;

namespace Tavrin.Presentation.Pages;

/// <summary>The kinds of part that an avatar is made of.</summary>
public enum AvatarPartType
{
    Avatar = 0,
}

/// <summary>An avatar on offer, with where it stands for the player.</summary>
public sealed class AvatarShopModel : AvatarModel
{
    public AvatarPartType avatarType { get; init; }

    /// <summary>Its place in the grid.</summary>
    public int index { get; init; }

    public bool isLocked { get; set; }

    public bool isBought { get; set; }

    /// <summary>Whether the player wears it.</summary>
    public bool isSet { get; set; }

    /// <summary>Whether it is being tried on.</summary>
    public bool isSelect { get; set; }

    public List<AvatarShopModel> avatarModels { get; } = [];

    /// <summary>An avatar that was once worn without being owned never goes back on sale.</summary>
    public void UpdateType() => type = isSet ? ShopAvatarType.Set : isBought ? ShopAvatarType.Bought : type;
}
