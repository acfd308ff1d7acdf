using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Account;

/// <summary>One avatar part to wear.</summary>
public sealed class AvatarApiInput
{
    public int avatar { get; set; }
}

/// <summary>A new display name.</summary>
public sealed class DisplayNameApiInput
{
    public string? displayName { get; set; }
}

/// <summary>Switches private chat on or off.</summary>
public sealed class EnableChatApiInput
{
    public bool enabled { get; set; }
}

/// <summary>Names an experience accelerator. No operation sends it.</summary>
public sealed class ExperienceAcceleratorApiInput
{
    public int experienceAcceleratorId { get; set; }
}

/// <summary>From whom the player accepts friendly-match requests.</summary>
public sealed class FriendlyGameStateApiInput
{
    public FriendlyGameRequest friendlyGameRequestStatus { get; set; }
}

/// <summary>The player's real name and school grade.</summary>
public sealed class SetFullNameAndGradeApiInput
{
    public string? firstName { get; set; }

    public string? lastName { get; set; }

    public Grade grade { get; set; }
}

/// <summary>The player's real name.</summary>
public sealed class SetFullNameApiInput
{
    public string? firstName { get; set; }

    public string? lastName { get; set; }
}

/// <summary>The player's school grade.</summary>
public sealed class SetGradeApiInput
{
    public Grade grade { get; set; }
}
