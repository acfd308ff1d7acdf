using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.GroupGames;

/// <summary>A question of the player's turn, without its answer.</summary>
public sealed class GroupGetStepServiceOutput
{
    public int id { get; set; }
    public int index { get; set; }
    public string? choiceA { get; set; }
    public string? choiceB { get; set; }
    public string? choiceC { get; set; }
    public string? choiceD { get; set; }
    public long gameId { get; set; }
    public string? question { get; set; }

    /// <summary>Seconds allowed.</summary>
    public int time { get; set; }
}

/// <summary>The verdict on an answer.</summary>
public sealed class GroupAnswerServiceOutput
{
    /// <summary>Null when the answer was wrong and the player may choose again.</summary>
    public MultipleChoice? correctAnswer { get; set; }
}

/// <summary>The right choice of a question whose time ran out.</summary>
public sealed class GroupCorrectAnswerServiceOutput
{
    public MultipleChoice correctAnswer { get; set; }
}

/// <summary>The time left once extra time has been granted.</summary>
public sealed class GroupUseExtraTimeServiceOutput
{
    public int remainingSeconds { get; set; }
}
