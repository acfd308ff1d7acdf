using System.Globalization;

namespace Tavrin.Presentation.Shell;

/// <summary>The placeholder shown in a match that has no opponent yet.</summary>
public sealed class UnspecifiedCompetitor
{
    /// <summary>The question mark, which no player can wear.</summary>
    public const int AvatarId = 1999;

    public long id { get; init; }

    public string displayName { get; init; } = "حریف شانسی";

    public string avatarPartIds { get; init; } = AvatarId.ToString(CultureInfo.InvariantCulture);
}
