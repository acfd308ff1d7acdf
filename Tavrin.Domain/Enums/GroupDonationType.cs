using Tavrin.Core.Attributes;

namespace Tavrin.Domain.Enums;

/// <summary>What a donation request asks for.</summary>
public enum GroupDonationType
{
    [DisplayName("سکه")]
    Coins = 0,
}
