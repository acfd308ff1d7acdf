namespace Tavrin.Domain.Enums;

/// <summary>How full a donation request is.</summary>
public enum GroupDonationCapacity
{
    Empty = 0,
    Half = 1,
}
