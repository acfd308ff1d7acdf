namespace Tavrin.Presentation.Play;

/// <summary>The outcome of one question. Whoever opens the question page owns it, and the mini-game fills it.</summary>
public sealed class Answer
{
    public bool rightAnswered { get; set; }

    /// <summary>The player's pick; none when the time ran out.</summary>
    public MultipleChoice? answer { get; set; }
}
