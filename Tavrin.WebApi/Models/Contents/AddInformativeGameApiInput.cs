/*
 * Carries a designed question, its four choices and its answer key as one request body.
 */
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Contents;

/// <summary>A question that the player designed and sends for review.</summary>
public sealed class AddInformativeGameApiInput
{
    /// <summary>
    /// The setters do not enforce either limit; longer text is kept as it stands.
    /// </summary>
    public const int MaxChoiceLength = 100;
    public const int MaxQuestionLength = 300;

    /// <summary>
    /// Not nullable: left unset, it holds the enum's zero value.
    /// </summary>
    public MultipleChoice answerKey { get; set; }
    public int categoryId { get; set; }
    public string choiceA { get; set; } = "";
    public string choiceB { get; set; } = "";
    public string choiceC { get; set; } = "";
    public string choiceD { get; set; } = "";
    public string question { get; set; } = "";
    public string? descriptiveAnswer { get; set; }
    public string? source { get; set; }
    public int time { get; set; }
}
