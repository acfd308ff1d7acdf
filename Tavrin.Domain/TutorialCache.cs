using Tavrin.Domain;
using Tavrin.Domain.Enums;

/// <summary>The question tutorials that the player has seen.</summary>
public sealed class TutorialCache : Entity
{
    /// <summary>A bit set of <see cref="QuestionType"/> values.</summary>
    public int seenQuestionTypes { get; set; }
}
