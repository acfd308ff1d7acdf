using Newtonsoft.Json;
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>A question of the player's turn, without its answer.</summary>
public sealed class GroupGetStepApiOutput
{
    public int triviaQuestionId { get; set; }
    public int index { get; set; }
    public string? choiceA { get; set; }
    public string? choiceB { get; set; }
    public string? choiceC { get; set; }
    public string? choiceD { get; set; }
    public long gameId { get; set; }
    public string? question { get; set; }
    public int time { get; set; }
}

/// <summary>The verdict on an answer.</summary>
public sealed class GroupAnswerApiOutput
{
    /// <summary>Null when the answer was wrong and the player may choose again.</summary>
    public MultipleChoice? correctAnswer { get; set; }
}

/// <summary>The right choice of a question whose time ran out.</summary>
public sealed class GroupCorrectAnswerApiOutput
{
    /// <summary>The server spells it this way.</summary>
    // Without it the game would show another choice as the right one.
    [JsonRequired]
    public MultipleChoice correnctAnswer { get; set; }
}

/// <summary>The time left once extra time has been granted.</summary>
public sealed class GroupUseExtraTimeApiOutput
{
    public int remainingSeconds { get; set; }
}
