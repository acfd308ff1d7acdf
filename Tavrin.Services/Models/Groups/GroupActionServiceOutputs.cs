namespace Tavrin.Services.Models.Groups;

/// <summary>A new group's id and public code.</summary>
public sealed class CreateGroupServiceOutput
{
    public long id { get; set; }
    public string? uniqueId { get; set; }
}

/// <summary>The amount given, and the donor's experience and level afterwards.</summary>
public sealed class DonateServiceOutput
{
    public int donateAmount { get; set; }
    public int experience { get; set; }
    public int level { get; set; }
}

/// <summary>The event that a donation request became.</summary>
public sealed class RequestDonationServiceOutput
{
    public long id { get; set; }
}

/// <summary>The event that a sent message became.</summary>
public sealed class SendMessageServiceOutput
{
    public long id { get; set; }
}
