using System.Globalization;

namespace Tavrin.Services.Models.Account;

/// <summary>An avatar's text: part ids joined by "-", where an id's thousands digit is its type.</summary>
internal static class AvatarParts
{
    private const int avatarTypeRange = 1000;
    private const int FirstId = 1000;
    private const int LastId = 8999;

    /// <summary>The avatar without its first part of the same type, and with the new part at the end.</summary>
    public static string Wear(string? avatarPartIds, int avatarPartId)
    {
        if (avatarPartId is < FirstId or > LastId)
        {
            throw new InvalidOperationException("invalid AvatarPartId");
        }

        var parts = Parse(avatarPartIds).ToList();
        var replaced = parts.FindIndex(part => part / avatarTypeRange == avatarPartId / avatarTypeRange);
        if (replaced >= 0)
        {
            parts.RemoveAt(replaced);
        }

        return string.Join('-', parts.Append(avatarPartId));
    }

    private static IEnumerable<int> Parse(string? avatarPartIds)
    {
        foreach (var piece in avatarPartIds?.Split('-') ?? [])
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out var id))
            {
                yield return id;
            }
        }
    }
}
