namespace Tavrin.LocalServer.Players;

/// <summary>A person's account, or a bot that the server moves through the same rules.</summary>
public sealed class Player : Row
{
    public bool IsBot { get; init; }

    /// <summary>How often a bot knows the answer, from 0 to 1.</summary>
    public double Skill { get; set; }

    public DateTime RegisteredAt { get; set; }

    public string DisplayName { get; set; } = "";

    public string FirstName { get; set; } = "";

    public string LastName { get; set; } = "";

    public Grade Grade { get; set; }

    public string? DeviceHash { get; init; }

    public string? Email { get; set; }

    public string? Mobile { get; set; }

    /// <summary>The avatar parts worn, at most one from each block of a thousand ids.</summary>
    public List<int> WornAvatarParts { get; set; } = [];

    public List<int> OwnedAvatarParts { get; set; } = [];

    public List<int> StickerPacks { get; set; } = [];

    public int RenamesLeft { get; set; }

    public int Coins { get; set; }

    /// <summary>Every change to a person's coins since the first, with its cause; bots keep none.</summary>
    public CoinBook? CoinBook { get; set; }

    public int Score { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>Experience gathered within the current level.</summary>
    public int Experience { get; set; }

    public int Wins { get; set; }

    public int Draws { get; set; }

    public int Losses { get; set; }

    /// <summary>Answers given so far, by category id.</summary>
    public Dictionary<int, AnswerTally> Answers { get; set; } = [];

    /// <summary>How many of the questions that the player designed were accepted.</summary>
    public int ConfirmedQuestions { get; set; }

    /// <summary>How often the player has donated, in any group.</summary>
    public int Donations { get; set; }

    public DateTime? AskedForDonationAt { get; set; }

    public long? GroupId { get; set; }

    public int GroupGameStars { get; set; }

    public long LastReadInboxId { get; set; }

    public bool HasCompletedTutorial { get; set; }

    public bool HasPlayedFirstGame { get; set; }

    public DateTime? UnlimitedMatchesUntil { get; set; }

    public bool IsChatEnabled { get; set; } = true;

    public bool AreNotificationsEnabled { get; set; } = true;

    public string? NotificationToken { get; set; }

    public FriendlyGameRequest AcceptsFriendlyGames { get; set; }

    public List<long> FriendIds { get; set; } = [];

    public List<long> BlockedIds { get; set; } = [];

    public long? InviterId { get; set; }

    /// <summary>The avatar as the client reads it.</summary>
    public string Avatar => string.Join('-', WornAvatarParts);

    public bool IsGuest => Email is null && Mobile is null;

    /// <summary>Whether either of the two has blocked the other.</summary>
    public bool IsEstrangedFrom(Player other) => BlockedIds.Contains(other.Id) || other.BlockedIds.Contains(Id);

    /// <summary>Takes a price, or refuses when the coins do not cover it.</summary>
    public void Spend(int coins, string cause)
    {
        Refusal.If(Coins < coins, ApiResultCode.InsufficientCoins, "سکه کافی نداری");
        Move(-coins, cause);
    }

    /// <summary>Adds a reward; coins and score stop at 0, as they do in the client. Coins need a cause.</summary>
    public void Earn(int coins = 0, int score = 0, int experience = 0, string? cause = null)
    {
        if (coins != 0)
        {
            Move(Math.Max(0, Coins + coins) - Coins, cause ?? throw new ArgumentNullException(nameof(cause), "Coins move for a reason."));
        }

        Score = Math.Max(0, Score + score);
        (Level, Experience) = Levels.Advance(Level, Experience + experience);
    }

    public void CountAnswer(int categoryId, bool isCorrect)
    {
        var tally = Answers.GetValueOrDefault(categoryId) ?? new AnswerTally(0, 0);
        Answers[categoryId] = isCorrect ? tally with { Correct = tally.Correct + 1 } : tally with { Incorrect = tally.Incorrect + 1 };
    }

    private void Move(int coins, string cause)
    {
        if (coins == 0)
        {
            return;
        }

        if (!IsBot)
        {
            (CoinBook ??= new CoinBook { Opening = Coins }).Enter(coins, cause);
        }

        Coins += coins;
    }
}

public sealed record AnswerTally(int Correct, int Incorrect);
