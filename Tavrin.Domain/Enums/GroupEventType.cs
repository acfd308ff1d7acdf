namespace Tavrin.Domain.Enums;

/// <summary>The kinds of entry in a group's event list and chat.</summary>
public enum GroupEventType
{
    RequestJoining = 0,
    JoiningResult = 1,
    Join = 2,
    Left = 3,
    Message = 4,
    ChangedRole = 5,
    Kicked = 6,
    RequestDonation = 7,
    GroupGameSearching = 8,
    GroupGameStopSearching = 9,
    GroupGameStarted = 10,
    Edited = 11,
}
