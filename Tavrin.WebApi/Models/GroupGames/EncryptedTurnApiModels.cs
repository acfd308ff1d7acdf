namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>An encrypted turn. The server declares this way of playing; the client does not use it.</summary>
public sealed class StartGameApiOutput
{
    public string? encryptedGameJson { get; set; }
    public long roundId { get; set; }
    public string? uniqueKey { get; set; }
}

/// <summary>Confirms that an encrypted turn has arrived.</summary>
public sealed class ConfirmStartGameApiInput
{
    public long roundId { get; set; }
}

/// <summary>An answer within an encrypted turn.</summary>
public sealed class PlayGameApiInput
{
    public string? encryptedAnswerJson { get; set; }
    public long roundId { get; set; }
    public string? uniqueKey { get; set; }
}

/// <summary>The next question of an encrypted turn.</summary>
public sealed class PlayApiOutput
{
    public string? encryptedGameJson { get; set; }
    public bool finished { get; set; }
    public string? uniqueKey { get; set; }
}
