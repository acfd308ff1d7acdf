using Newtonsoft.Json;
using Tavrin.WebApi.Models.Games;
using Tavrin.WebApi.Models.GroupGames;
using Tavrin.WebApi.Models.Startup.GameData;

namespace Tavrin.WebApi.Models.Startup;

/// <summary>The player's account and matches, and the server's prices and limits.</summary>
public sealed class GameDataApiOutput
{
    /// <summary>Game data without an account is unreadable rather than a player with nothing.</summary>
    [JsonRequired]
    public AccountDetailsApiModel accountDetails { get; set; } = new();

    public CategoryModel[] allowedCategoriesToSubmitQuestions { get; set; } = [];

    public List<DailyRewardApiModel> dailyRewards { get; set; } = [];

    public GameApiOutput[] games { get; set; } = [];

    public UnseenMessageCountApiModel[] unseenMessages { get; set; } = [];

    public DateTime levelsModifiedDate { get; set; }

    /// <summary>Without it every price would read as free, and the game would take nothing for what the server charges.</summary>
    [JsonRequired]
    public SettingsApiModel settings { get; set; } = new();

    public NotSeenReportCountApiModel unSeenReportCount { get; set; } = new();
}
