/*
 * Holds a snapshot of a live game's standings: one object with the timing and question progress,
 * and a list with one row per player. Both types are plain data with settable properties and no
 * checks, so whoever fills them answers for their consistency.
 */
namespace Tavrin.Presentation.WebSocket.Models;

/// <summary>The standings between two questions of a live game. No message carries them at present.</summary>
public sealed class InformativeGameLeaderboardModel
{
    /// <summary>
    /// Leaves the user list empty rather than null, and the next question index null, until the
    /// setters are used.
    /// </summary>
    public InformativeGameLeaderboardModel()
    {
    }

    public InformativeGameLeaderboardModel(
        float leaderboardTimeInSeconds,
        bool questionsFinished,
        int? nextQuestionIndex,
        int totalQuestionCount,
        List<InformativeGameLeaderboardUserModel> users)
    {
        this.leaderboardTimeInSeconds = leaderboardTimeInSeconds;
        this.questionsFinished = questionsFinished;
        this.nextQuestionIndex = nextQuestionIndex;
        this.totalQuestionCount = totalQuestionCount;
        // Keeps the caller's list itself, not a copy, so later changes to it show here too.
        this.users = users;
    }

    public List<InformativeGameLeaderboardUserModel> users { get; set; } = [];

    public float leaderboardTimeInSeconds { get; set; }

    public bool questionsFinished { get; set; }

    public int? nextQuestionIndex { get; set; }

    public int totalQuestionCount { get; set; }
}

/// <summary>One player's row of those standings.</summary>
public sealed class InformativeGameLeaderboardUserModel
{
    public int rightAnsweredCount { get; set; }

    public int totalRemainingTimeInSeconds { get; set; }

    public string? displayName { get; set; }

    public string? avatarPartIds { get; set; }

    public int level { get; set; }

    public long userId { get; set; }

    public int points { get; set; }
}
