using Tavrin.Domain.Enums;

namespace Tavrin.Domain.Games.Questions;

/// <summary>A question of a match. It is held in memory only, as it carries the right answer.</summary>
public sealed class Question
{
    public int id { get; set; }

    public int index { get; set; }

    public string? choiceA { get; set; }

    public string? choiceB { get; set; }

    public string? choiceC { get; set; }

    public string? choiceD { get; set; }

    public long gameId { get; set; }

    public string? question { get; set; }

    /// <summary>The seconds allowed.</summary>
    public int time { get; set; }

    public MultipleChoice correctAnswer { get; set; }
}
