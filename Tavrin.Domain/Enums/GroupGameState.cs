namespace Tavrin.Domain.Enums;

/// <summary>Where a group stands with group games.</summary>
public enum GroupGameState
{
    Idle = 0,
    Searching = 1,
    HasGame = 2,
}
