using Tavrin.Core.Attributes;

namespace Tavrin.Domain.Enums;

/// <summary>Whether a match counts for the ranking.</summary>
public enum GameType
{
    [DisplayName("رقابت فردی")]
    RankedMatch = 0,

    [DisplayName("رقابت دوستانه")]
    FriendlyMatch = 1,
}
