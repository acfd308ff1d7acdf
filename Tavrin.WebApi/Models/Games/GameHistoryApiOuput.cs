using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Games;

/// <summary>One past match, seen from the player's side.</summary>
public sealed class GameHistoryApiOuput
{
    public DateTime endDate { get; set; }
    public bool isGameStarter { get; set; }

    /// <summary>Null when the match never had one.</summary>
    public OpponentModel? opponent { get; set; }

    public int points { get; set; }
    public int receivedCoins { get; set; }
    public int receivedExperience { get; set; }
    public int receivedScore { get; set; }
    public GameState state { get; set; }
    public GameType type { get; set; }

    /// <summary>The other player, with their points in the match.</summary>
    public sealed class OpponentModel
    {
        public string avatar { get; set; } = "";
        public string displayName { get; set; } = "";
        public long id { get; set; }
        public int level { get; set; }
        public int points { get; set; }
    }
}
