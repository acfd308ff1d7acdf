using Newtonsoft.Json;
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>One question of a finished turn, with the choice that was made, if any.</summary>
public sealed class TurnDetailsApiOutput
{
    public string? choiceA { get; set; }
    public string? choiceB { get; set; }
    public string? choiceC { get; set; }
    public string? choiceD { get; set; }
    // Without it the game would show another choice as the right one.
    [JsonRequired]
    public MultipleChoice correctAnswer { get; set; }
    public MultipleChoice? userAnswer { get; set; }
    public int id { get; set; }
    public int index { get; set; }
    public string? question { get; set; }
}
