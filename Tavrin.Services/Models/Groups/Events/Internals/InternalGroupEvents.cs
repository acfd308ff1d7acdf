using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups.Events.Internals;

/// <summary>The data of a join request.</summary>
internal sealed class InternalRequestJoiningGroupEvent : InternalGroupEvent
{
    public string? message { get; set; }
}

/// <summary>The data of a join request's outcome, given as a status or as a plain yes or no.</summary>
internal sealed class InternalJoiningResultGroupEvent : InternalGroupEvent
{
    public GroupJoiningStatus status { get; set; }
    public bool acceptedJoining { set => status = value ? GroupJoiningStatus.Accepted : GroupJoiningStatus.Rejected; }
}

/// <summary>The data of a chat message.</summary>
internal sealed class InternalMessageGroupEvent : InternalGroupEvent
{
    public string? message { get; set; }
    public string? userAvatarPartIds { get; set; }
    public int userLevel { get; set; }
    public GroupRole userRole { get; set; }

    protected override void ReadUser(InternalGroupUser nested)
    {
        base.ReadUser(nested);
        (userAvatarPartIds, userLevel, userRole) = (nested.avatarPartIds, nested.level, nested.groupRole);
    }
}

/// <summary>The data of a role change. The nested member still has the old role.</summary>
internal sealed class InternalChangeRoleGroupEvent : InternalGroupEvent
{
    public GroupRole newGroupRole { get; set; }
    public GroupRole oldGroupRole { get; set; }

    protected override void ReadUser(InternalGroupUser nested)
    {
        base.ReadUser(nested);
        oldGroupRole = nested.groupRole;
    }
}

/// <summary>The data of a kick.</summary>
internal sealed class InternalKickGroupEvent
{
    public long kickedUserId { get; set; }
    public string? kickedUserDisplayName { get; set; }
    public long kickerUserId { get; set; }
    public string? kickerUserDisplayName { get; set; }
    public InternalGroupUser kickedUser { set => (kickedUserId, kickedUserDisplayName) = (value.id, value.displayName); }
    public InternalGroupUser kickerUser { set => (kickerUserId, kickerUserDisplayName) = (value.id, value.displayName); }
}

/// <summary>The data of a donation request.</summary>
internal sealed class InternalRequestDonationGroupEvent : InternalGroupEvent
{
    public int donationCapacity { get; set; }
    public GroupDonationType donationType { get; set; }
    public InternalGroupDonor[]? donors { get; set; }
    public GroupRole userRole { get; set; }

    protected override void ReadUser(InternalGroupUser nested)
    {
        base.ReadUser(nested);
        userRole = nested.groupRole;
    }
}

/// <summary>One gift among the data of a donation request.</summary>
internal sealed class InternalGroupDonor
{
    public int donate { get; set; }
    public InternalGroupUser? user { get; set; }
}
