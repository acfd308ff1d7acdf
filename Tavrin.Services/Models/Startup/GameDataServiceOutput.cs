using Tavrin.Services.Models.GroupGames;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Models.Startup;

/// <summary>What the client knows of the player and of the server's rules. Patched in place until the next load.</summary>
public sealed class GameDataServiceOutput
{
    public AccountDetailsServiceModel accountDetails { get; set; } = new();

    public CategoryModel[] allowedCategoriesToSubmitQuestions { get; set; } = [];

    /// <summary>The schedule, or none when no daily reward is due.</summary>
    public IEnumerable<DailyRewardServiceModel>? dailyRewards { get; set; }

    public UnSeenMessagesServiceModel[] unseenMessages { get; set; } = [];

    public GameServiceOutput[] games { get; set; } = [];

    public DateTime levelsModifiedDate { get; set; }

    public NotSeenReportCountServiceModel notSeenReportCount { get; set; } = new();

    public SettingsServiceModel settings { get; set; } = new();
}
