using Tavrin.Core.Utils;
using Tavrin.Domain.Enums;

namespace Tavrin.Services.Models.Startup.GameData;

/// <summary>
/// The player's account as the whole client sees it. What pages show raises an event with the old and the new value.
/// Each load of the game data makes a new one, and listeners stay on the old.
/// </summary>
public sealed class AccountDetailsServiceModel
{
    public event Action<string?, string?>? avatarPartIdsChanged;

    public event Action<int, int>? coinsChanged;

    public event Action<string?, string?>? displayNameChanged;

    public event Action<int, int>? experienceChanged;

    public event Action<string?, string?>? inventoryOfAvatarPartIdsChanged;

    public event Action<DateTime?, DateTime?>? lastRequestDonationDateChanged;

    public event Action<int, int>? levelChanged;

    public event Action<int, int>? newInboxMessageCountChanged;

    public event Action<int, int>? renameAbilityCountChanged;

    public event Action<int, int>? scoreChanged;

    public event Action<int, int>? unclaimedInvitationRewardCountChanged;

    /// <summary>The worn avatar part ids, joined by "-".</summary>
    public string? avatarPartIds { get; set => ObservableField.Set(ref field, value, avatarPartIdsChanged); }

    /// <summary>The balance: -1 until it is known, never negative afterwards.</summary>
    public int coins
    {
        get;
        set
        {
            // Compared before the clamp, so overdrawing an empty purse still tells the listeners.
            if (value == field)
            {
                return;
            }

            var old = field;
            field = Math.Max(0, value);
            coinsChanged?.Invoke(old, field);
        }
    } = -1;

    /// <summary>Every real change of the name uses up one of <see cref="renameAbilityCount"/>.</summary>
    public string? displayName
    {
        get;
        set
        {
            if (ObservableField.Set(ref field, value, displayNameChanged))
            {
                renameAbilityCount--;
            }
        }
    }

    public int experience { get; set => ObservableField.Set(ref field, value.AsCount(), experienceChanged); }

    /// <summary>The owned avatar part ids, joined by "-".</summary>
    public string? inventoryOfAvatarPartIds { get; set => ObservableField.Set(ref field, value, inventoryOfAvatarPartIdsChanged); }

    public DateTime? lastRequestDonationDate { get; set => ObservableField.Set(ref field, value, lastRequestDonationDateChanged); }

    /// <summary>The end of the unlimited matches pass.</summary>
    public DateTime? unlitmitedTurnBasedGameUntilDate { get; set; }

    public int level { get; set => ObservableField.Set(ref field, value.AsLevel(), levelChanged); }

    public int newInboxMessageCount { get; set => ObservableField.Set(ref field, value.AsCount(), newInboxMessageCountChanged); }

    public int renameAbilityCount { get; set => ObservableField.Set(ref field, value.AsCount(), renameAbilityCountChanged); }

    public int score { get; set => ObservableField.Set(ref field, value.AsCount(), scoreChanged); }

    public int unclaimedInvitationRewardCount { get; set => ObservableField.Set(ref field, value.AsCount(), unclaimedInvitationRewardCountChanged); }

    public string? firstName { get; set; }

    public string? lastName { get; set; }

    public Grade grade { get; set; }

    public bool chatEnabled { get; set; }

    /// <summary>Today's entry in the daily rewards, counted from 1, or none when no reward is due.</summary>
    public int? dailyRewardDay { get; set; }

    public string? email { get; set; }

    public FriendlyGameRequest friendlyGameRequest { get; set; }

    public long? groupId { get; set; }

    /// <summary>Whoever changes <see cref="groupId"/> keeps this in step.</summary>
    public bool hasGroup { get; set; }

    public long id { get; set; }

    public List<long> friendIds { get; set; } = [];

    public bool isFirstGamePlayed { get; set; }

    public bool isGuest { get; set; }

    public bool isTutorialCompleted { get; set; }

    public DateTime lastReceivedEnergyDate { get; set; }

    public string? mobile { get; set; }

    public DateTime? nextAdValidTime { get; set; }

    public bool notificationEnabled { get; set; }

    public string? notificationToken { get; set; }

    public List<int> stickerPacks { get; set; } = [];
}
