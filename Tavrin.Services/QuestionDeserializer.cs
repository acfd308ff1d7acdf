using Tavrin.Core.Json;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games.Questions;

namespace Tavrin.Services;

/// <summary>Reads questions from JSON text. Every category writes them the same way.</summary>
public sealed class QuestionDeserializer(IJsonService jsonService) : IQuestionDeserializer
{
    public Question? Deserialize(string value, Category category) => jsonService.Deserialize<Question>(value);

    public Question[]? DeserializeAll(string value, Category category) => jsonService.Deserialize<Question[]>(value);
}
