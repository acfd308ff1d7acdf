using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Groups.Events;

/// <summary>A member asks the group for a donation.</summary>
public sealed class RequestDonationGroupEvent : GroupEvent
{
    /// <summary>How many donations the request has received.</summary>
    public int donationCapacity { get; set; }

    public GroupDonationType donationType { get; set; }
    public GroupDonor[]? donors { get; set; }

    public new required RequestDonationGroupUser user
    {
        get;
        set => base.user = field = value;
    }

    public bool capacityReached => donationCapacity > 1;
}

/// <summary>The member who asks for a donation.</summary>
public sealed class RequestDonationGroupUser : GroupUser
{
    public GroupRole role { get; set; }
}

/// <summary>A gift to a donation request.</summary>
public sealed class GroupDonor
{
    public int donate { get; set; }
    public GroupUser? user { get; set; }
}
