using Tavrin.Presentation.Avatars;

namespace Tavrin.Presentation.Shell;

/// <summary>The pictures of the avatars, and the frames that the avatar shop puts around them.</summary>
public sealed class AvatarDescriptor
{
    private const int ShippedAvatars = 32;

    public IReadOnlyList<SinglePart> Avatars { get; init; } =
    [
        .. Enumerable.Range(AvatarService.FirstAvatarId, ShippedAvatars)
            .Append(UnspecifiedCompetitor.AvatarId)
            .Select(id => new SinglePart(id, FormattableString.Invariant($"avatars/{id}"))),
    ];

    /// <summary>Stands in until a player's look is known.</summary>
    public string Temp { get; init; } = "avatars/unknown";

    /// <summary>Shown for a part that this build has no picture of.</summary>
    public string NotSupport { get; init; } = "avatars/unknown";

    public IReadOnlyList<AvatarFrame> Frames { get; init; } =
    [
        new(ShopAvatarType.Set, "frames/set"),
        new(ShopAvatarType.Bought, "frames/bought"),
        new(ShopAvatarType.SoftCurrency, "frames/for-sale"),
        new(ShopAvatarType.Lock, "frames/locked"),
    ];
}

/// <summary>The picture of one avatar part: a filled disc.</summary>
public sealed record SinglePart(int Id, string Sprite);

/// <summary>The ring laid over an avatar of the same size to show its state in the shop.</summary>
public sealed record AvatarFrame(ShopAvatarType ShopAvatarType, string Sprite);
