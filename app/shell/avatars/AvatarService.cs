using System.Globalization;
using Tavrin.Presentation.Avatars;

namespace Tavrin.Presentation.Shell;

/// <summary>Turns a player's look, a text of part ids joined by "-", into ids and pictures.</summary>
public sealed class AvatarService(AvatarDescriptor avatarDescriptor, UnspecifiedCompetitor unspecifiedCompetitor)
{
    public const int FirstAvatarId = 1000;

    /// <summary>The first id that is no longer an avatar's.</summary>
    public const int AvatarIdLimit = 2000;

    /// <summary>The ids of a look, skipping pieces that are not integers. No look at all gives the placeholder opponent's.</summary>
    public List<int> GetAvatarPartIds(string? avatarParts)
    {
        var look = string.IsNullOrEmpty(avatarParts) ? unspecifiedCompetitor.avatarPartIds : avatarParts;
        var ids = new List<int>();
        foreach (var piece in look.Split('-'))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    /// <summary>The first id from <paramref name="min"/> up to but not including <paramref name="max"/>, or else the former.</summary>
    public int PartId(IEnumerable<int> parts, int min, int max) => parts.FirstOrDefault(id => id >= min && id < max, min);

    public string AvatarSprite(int id) =>
        avatarDescriptor.Avatars.FirstOrDefault(part => part.Id == id)?.Sprite ?? avatarDescriptor.NotSupport;

    public string Frame(ShopAvatarType type) => avatarDescriptor.Frames.First(frame => frame.ShopAvatarType == type).Sprite;
}
