namespace Tavrin.WebApi.Models.Games;

// The server knows these shapes, but no operation of this client sends or reads them.

/// <summary>Names a user whose friendly-match requests are blocked.</summary>
public sealed class BlockFriendlyGameApiInput
{
    public long requesterId { get; set; }
}

/// <summary>Blocks or unblocks the chat of a match.</summary>
public sealed class BlockUserGameChatApiInput
{
    public bool chatBlocked { get; set; }
    public long gameId { get; set; }
}

/// <summary>A message for the chat of a match.</summary>
public sealed class GameMessageApiInput
{
    public long gameId { get; set; }
    public string message { get; set; } = "";
}

/// <summary>Names a round whose questions were seen.</summary>
public sealed class MarkQuestionsAsSeenApiInput
{
    public long gameId { get; set; }
    public string? gameRoundId { get; set; }
}

/// <summary>A round's questions, encrypted.</summary>
public sealed class MatchQuestionsApiOutput
{
    public string encryptedGamesJson { get; set; } = "";
    public DateTime gameModifiedDate { get; set; }
}

/// <summary>A round's answers, encrypted.</summary>
public sealed class MatchResultApiInput
{
    public string? encryptedAnswersJson { get; set; }
    public long gameId { get; set; }
    public string? gameRoundId { get; set; }
}

/// <summary>Says whether a new ranked match is paid for with coins.</summary>
public sealed class NewRankedGameApiInput
{
    public bool byCoin { get; set; }
}

/// <summary>A ranked round's questions, encrypted.</summary>
public sealed class RankedMatchQuestionsApiOutput
{
    public string encryptedGamesJson { get; set; } = "";
    public long gameLastUpdateTicks { get; set; }
}

/// <summary>Names the match whose chat is reported.</summary>
public sealed class ReportChatApiInput
{
    public long gameId { get; set; }
}
