/*
 * Turns JSON text into question objects of a category the caller names; results may be null.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games.Questions;

namespace Tavrin.Services;

/// <summary>Reads questions from JSON text.</summary>
public interface IQuestionDeserializer
{
    Question? Deserialize(string value, Category category);

    Question[]? DeserializeAll(string value, Category category);
}
