using Newtonsoft.Json;
using Tavrin.Domain.Enums;

namespace Tavrin.WebApi.Models.Startup.GameData;

/// <summary>The player's account as the server keeps it.</summary>
public sealed class AccountDetailsApiModel
{
    /// <summary>The worn avatar part ids, joined by "-".</summary>
    public string? avatar { get; set; }

    public bool chatEnabled { get; set; }

    [JsonRequired]
    public int coins { get; set; }

    /// <summary>Today's entry in the daily rewards, counted from 1, or none when no reward is due.</summary>
    public int? dailyRewardDay { get; set; }

    public string? displayName { get; set; }

    public string? email { get; set; }

    public int experience { get; set; }

    public bool firstGamePlayed { get; set; }

    public List<long> friendIds { get; set; } = [];

    public FriendlyGameRequest friendlyGameRequestStatus { get; set; }

    public long? groupId { get; set; }

    [JsonRequired]
    public long id { get; set; }

    public int inboxUnseenMessageCount { get; set; }

    /// <summary>The owned avatar part ids, joined by "-".</summary>
    public string? inventoryAvatars { get; set; }

    public bool isGuest { get; set; }

    public DateTime lastReceivedEnergyDate { get; set; }

    public DateTime? lastRequestDonationDate { get; set; }

    public int level { get; set; }

    public string? mobile { get; set; }

    public DateTime? nextValidAdTime { get; set; }

    public DateTime? unlimitedTurnBasedGameUntilDate { get; set; }

    public bool notificationEnabled { get; set; }

    public string? notificationToken { get; set; }

    public int pendingFriendlyGameRequestCount { get; set; }

    public int renameAbilityCount { get; set; }

    public int score { get; set; }

    public List<int> stickerPacks { get; set; } = [];

    public bool tutorialCompleted { get; set; }

    public string? firstName { get; set; }

    public string? lastName { get; set; }

    public Grade grade { get; set; }
}
