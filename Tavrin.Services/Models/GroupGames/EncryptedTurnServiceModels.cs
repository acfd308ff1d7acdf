using Tavrin.Domain.Games.Questions;

namespace Tavrin.Services.Models.GroupGames;

/// <summary>The first question of an encrypted turn, a way of playing that the client does not use.</summary>
public sealed class StartGameServiceOutput
{
    public Question? question { get; set; }
    public long roundId { get; set; }
}

/// <summary>The next question of an encrypted turn.</summary>
public sealed class PlayGameServiceOutput
{
    public bool finished { get; set; }
    public Question? question { get; set; }
}
