using Tavrin.Domain.Enums;

namespace Tavrin.Domain.Games;

/// <summary>A player's go at one question.</summary>
public sealed class GameAnswer
{
    public DateTime? endDate { get; set; }

    public DateTime? finishDate { get; set; }

    /// <summary>The question's position in the turn, from 0.</summary>
    public int index { get; set; }

    public bool rightAnswered { get; set; }

    public MultipleChoice? answer { get; set; }

    public DateTime startDate { get; set; }

    public bool IsAnswered() => endDate > startDate;
}
