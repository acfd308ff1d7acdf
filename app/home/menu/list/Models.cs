using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>A row of the game menu's list.</summary>
public abstract class Model;

/// <summary>The player's own panel, which is always the first row.</summary>
public sealed class MainPanelModel : Model
{
    public long userId { get; set; }
    public string? userDisplayName { get; set; }
    public string? userAvatarPartIds { get; set; }
    public int userLevel { get; set; }
    public int userExperience { get; set; }
    public int userExperienceCapacity { get; set; }
    public int userScore { get; set; }
    public int userCoins { get; set; }
    public int userUnreadNewsCount { get; set; }
    public DateTime? unlitmitedTurnBasedGameUntilDate { get; set; }
}

/// <summary>The title of a section of matches.</summary>
public sealed class HeaderModel(string title, bool showClearButton) : Model
{
    public string title { get; } = title;
    public bool showClearButton { get; } = showClearButton;
}

/// <summary>A match. The user that it describes is the opponent.</summary>
public abstract class GameModel : Model
{
    public long gameId { get; set; }
    public GameType gameType { get; set; }
    public long userId { get; set; }
    public string? displayName { get; set; }
    public string? avatarPartIds { get; set; }
    public int level { get; set; }
    public int currentUserPoints { get; set; }
    public int competitorUserPoints { get; set; }
    public int unreadMessageCount { get; set; }
    public bool isOpponentOnline { get; set; }
}

/// <summary>A match that waits for the player.</summary>
public sealed class CurrentUserTurnGameModel : GameModel
{
    public DateTime? turnStartedDate { get; set; }
}

/// <summary>A match that waits for the opponent.</summary>
public class CompetitorUserTurnGameModel : GameModel
{
    public string? elapsedTime { get; set; }
}

/// <summary>A match that is over.</summary>
public sealed class FinishedGameModel : CompetitorUserTurnGameModel
{
    public required GameResult gameResult { get; set; }
}
