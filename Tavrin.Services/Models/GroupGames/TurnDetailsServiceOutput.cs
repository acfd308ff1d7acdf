using Tavrin.Domain.Enums;
using Tavrin.Domain.Games.Questions;

namespace Tavrin.Services.Models.GroupGames;

/// <summary>A played turn. The same position of both arrays is the same question; both are null when the server sent none.</summary>
public sealed class TurnDetailsServiceOutput
{
    public GroupGameAnswer[]? answers { get; set; }
    public Question[]? questions { get; set; }
}

/// <summary>What a participant answered, if anything.</summary>
public sealed class GroupGameAnswer
{
    public MultipleChoice? answer { get; set; }
    public bool rightAnswered { get; set; }
}
