using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>A group game with its board.</summary>
public sealed class GroupGameApiOutput : GroupGameSidesApiModel
{
    public CategoryModel[]? categories { get; set; }

    /// <summary>Null while the game is on.</summary>
    public DateTime? endDate { get; set; }

    public GroupGameRoundApiModel[]? rounds { get; set; }
    public GroupGameUserApiModel[]? users { get; set; }
    public long id { get; set; }
    public DateTime startDate { get; set; }
}

/// <summary>One category of the board, with the turn that each group has played in it so far.</summary>
public sealed class GroupGameRoundApiModel
{
    public Category? category { get; set; }
    public long id { get; set; }
    public int index { get; set; }
    public GroupGameTurnApiModel? FirstUserTurn { get; set; }
    public GroupGameTurnApiModel? SecondUserTurn { get; set; }
}

/// <summary>One participant's turn in a round.</summary>
public sealed class GroupGameTurnApiModel
{
    public int answeredCount { get; set; }
    public bool finished { get; set; }
    public int starCount { get; set; }
    public long userId { get; set; }
}

/// <summary>A player in a group game.</summary>
public class GroupGameUserApiModel
{
    public string? avatar { get; set; }
    public string? displayName { get; set; }
    public long id { get; set; }
    public int level { get; set; }
}
