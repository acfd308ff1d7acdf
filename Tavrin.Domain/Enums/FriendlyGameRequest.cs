namespace Tavrin.Domain.Enums;

/// <summary>Who may ask the player for a friendly match.</summary>
public enum FriendlyGameRequest
{
    Open = 0,
    FriendsOnly = 1,
    Close = 2,
}
