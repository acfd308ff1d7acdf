using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>Whether the player volunteers for the group's next game.</summary>
public sealed class SetReadyStateApiInput
{
    public bool isReady { get; set; }
}

/// <summary>The members picked to play.</summary>
public sealed class StartSearchingApiInput
{
    public long[]? userIds { get; set; }
}

/// <summary>The category in which the player opens a turn.</summary>
public sealed class StartGameApiInput
{
    public int categoryId { get; set; }
}

/// <summary>An answer to a question of the turn. The hints send it too, and leave the choice at its default.</summary>
public sealed class GroupGameAnswerApiInput
{
    public int index { get; set; }
    public long gameId { get; set; }
    public MultipleChoice userAnswer { get; set; }
}
