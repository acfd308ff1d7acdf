namespace Tavrin.Domain.Enums;

/// <summary>A match's state as an onlooker sees it.</summary>
public enum InformativeGameState
{
    WaitingToJoin = 0,
    Playing = 1,
    Finished = 2,
}
