using Newtonsoft.Json;
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Games;

/// <summary>One question of the player's turn, without its right choice.</summary>
public sealed class GetStepApiOutput
{
    public int triviaQuestionId { get; set; }
    public int index { get; set; }
    public string choiceA { get; set; } = "";
    public string choiceB { get; set; } = "";
    public string choiceC { get; set; } = "";
    public string choiceD { get; set; } = "";
    public long gameId { get; set; }
    public string question { get; set; } = "";
    public int time { get; set; }
}

/// <summary>The verdict on an answer.</summary>
public sealed class AnswerApiOutput
{
    /// <summary>Null when the answer was wrong and the player may choose again.</summary>
    public MultipleChoice? correctAnswer { get; set; }
}

/// <summary>The right choice of a question whose time ran out.</summary>
public sealed class CorrectAnswerApiOutput
{
    // Without it the game would show another choice as the right one.
    [JsonRequired]
    public MultipleChoice correctAnswer { get; set; }
}

/// <summary>The time left to answer once extra time was granted.</summary>
public sealed class UseExtraTimeApiOutput
{
    public int remainingSeconds { get; set; }
}

/// <summary>The explanation of a question's answer and where it comes from.</summary>
public sealed class GetCompleteAnswerApiOutput
{
    public string descriptiveAnswer { get; set; } = "";
    public string source { get; set; } = "";
}
