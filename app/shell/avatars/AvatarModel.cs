namespace Tavrin.Presentation.Avatars;

/// <summary>Where an avatar stands for the player in the shop.</summary>
public enum ShopAvatarType
{
    Set = 0,
    Bought = 1,
    SoftCurrency = 2,
    Lock = 3,
}

/// <summary>An item of the avatar shop.</summary>
public class AvatarModel
{
    /// <summary>The shop item's id, which is sent when buying.</summary>
    public int id { get; set; }
    public int avatarPartId { get; set; }
    public int cost { get; set; }
    public float? discountPercent { get; set; }
    public int requiredLevel { get; set; }
    public bool oneTimeOffer { get; set; }
    public int? arrangement { get; set; }
    public int? groupId { get; set; }
    public ShopAvatarType type { get; set; }
}
