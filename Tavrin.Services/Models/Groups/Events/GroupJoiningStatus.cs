namespace Tavrin.Services.Models.Groups.Events;

/// <summary>How a join request ended.</summary>
public enum GroupJoiningStatus
{
    Accepted = 0,
    Rejected = 1,
    UserIsInGroup = 2,
    UserIsInAnotherGroup = 3,
}
