using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>The open group to join.</summary>
public sealed class JoinGroupApiInput
{
    public long groupId { get; set; }
}

/// <summary>The group asked to take the player in, and a note for its leaders.</summary>
public sealed class RequestJoiningGroupApiInput
{
    public long groupId { get; set; }
    public string? message { get; set; }
}

/// <summary>A leader's answer to a join request.</summary>
public sealed class SetJoinGroupResultApiInput
{
    public bool accepted { get; set; }
    public long groupEventId { get; set; }
}

/// <summary>The role to give a member.</summary>
public sealed class ChangeGroupRoleApiInput
{
    public GroupRole role { get; set; }
    public long userId { get; set; }
}

/// <summary>The member to remove.</summary>
public sealed class KickApiInput
{
    public long userId { get; set; }
}
