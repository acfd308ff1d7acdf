using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Groups;

/// <summary>What the player asks the group for.</summary>
public sealed class RequestDonationApiInput
{
    public GroupDonationType donationType { get; set; }
}

/// <summary>The event that a donation request became.</summary>
public sealed class RequestDonationApiOutput
{
    public long groupEventId { get; set; }
}

/// <summary>The donation request to give to.</summary>
public sealed class DonateApiInput
{
    public long groupEventId { get; set; }
}

/// <summary>The amount given, and the donor's experience and level afterwards.</summary>
public sealed class DonateApiOutput
{
    public int donateAmount { get; set; }
    public int experience { get; set; }
    public int level { get; set; }
}
