using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.RecordGame;

/// <summary>The next question of a run, without its right choice.</summary>
public sealed class GetStepServiceOutput
{
    public int id { get; set; }
    public int index { get; set; }
    public string choiceA { get; set; } = "";
    public string choiceB { get; set; } = "";
    public string choiceC { get; set; } = "";
    public string choiceD { get; set; } = "";
    public long gameId { get; set; }
    public string question { get; set; } = "";

    /// <summary>Seconds allowed to answer.</summary>
    public int time { get; set; }
}

/// <summary>The verdict on an answer.</summary>
public sealed class AnswerServiceOutput
{
    /// <summary>Null when the answer was wrong and the player may choose again.</summary>
    public MultipleChoice? correctAnswer { get; set; }
}

/// <summary>The right choice of a question whose time ran out.</summary>
public sealed class CorrectAnswerServiceOutput
{
    public MultipleChoice correctAnswer { get; set; }
}

/// <summary>The time left to answer once extra time was granted.</summary>
public sealed class UseExtraTimeServiceOutput
{
    public int remainingSeconds { get; set; }
}
