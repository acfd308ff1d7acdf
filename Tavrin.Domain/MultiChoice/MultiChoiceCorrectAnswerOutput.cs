using Tavrin.Domain.Enums;

namespace Tavrin.Domain.MultiChoice;

/// <summary>The right choice, as a hint revealed it.</summary>
public sealed class MultiChoiceCorrectAnswerOutput
{
    public MultipleChoice correctAnswer { get; set; }
}
