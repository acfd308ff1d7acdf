using Tavrin.Domain.Enums;

namespace Tavrin.Domain.MultiChoice;

/// <summary>The outcome of answering a question, in any kind of game.</summary>
public sealed class MultiChoiceAnswerOutput
{
    /// <summary>Absent when the server did not reveal it.</summary>
    public MultipleChoice? correctAnswer { get; set; }
}
