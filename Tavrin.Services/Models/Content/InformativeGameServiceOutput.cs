/*
 * Carries a question the player sent, with its choices, answer key and review state. ContentMapper
 * fills it by property name, so a property renamed here no longer matches its source in
 * InformativeGameApiOutput.
 */
using Tavrin.Domain.Enums;
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Services.Models.Content;

/// <summary>A question that the player sent, with the state of its review.</summary>
public sealed class InformativeGameServiceOutput
{
    public MultipleChoice answerKey { get; set; }
    public CategoryModel? category { get; set; }
    public string? choiceA { get; set; }
    public string? choiceB { get; set; }
    public string? choiceC { get; set; }
    public string? choiceD { get; set; }
    public long id { get; set; }
    public string? question { get; set; }
    public string? rejectReason { get; set; }
    public VerificationState state { get; set; }
}
