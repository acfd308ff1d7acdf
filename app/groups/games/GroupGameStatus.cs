namespace Tavrin.Presentation.Groups;

/// <summary>The panel that the group game page shows.</summary>
public enum GroupGameStatus
{
    SelectUsers = 0,
    Search = 1,
    ActiveGame = 2,
}
