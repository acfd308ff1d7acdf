using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Content;

/// <summary>A question that the player designed.</summary>
public sealed class AddInformativeGameServiceInput
{
    public MultipleChoice answerKey { get; set; }
    public int categoryId { get; set; }
    public string choiceA { get; set; } = "";
    public string choiceB { get; set; } = "";
    public string choiceC { get; set; } = "";
    public string choiceD { get; set; } = "";

    /// <summary>When it was written. It stays on the device.</summary>
    public DateTime insertDate { get; set; }

    public string question { get; set; } = "";
    public string? descriptiveAnswer { get; set; }
    public string? source { get; set; }
    public int time { get; set; }
}
