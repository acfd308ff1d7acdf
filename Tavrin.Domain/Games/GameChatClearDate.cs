namespace Tavrin.Domain.Games;

/// <summary>The moment up to which the player cleared each match's private chat.</summary>
public sealed class GameChatClearDate : Entity
{
    public List<GameDate> gameDates { get; set; } = [];

    /// <summary>Sets the moment for a match, replacing an earlier one.</summary>
    public void Add(long gameId, DateTime dateTime)
    {
        if (Find(gameId) is { } entry)
        {
            entry.dateTime = dateTime;
        }
        else
        {
            gameDates.Add(new GameDate { dateTime = dateTime, gameId = gameId });
        }
    }

    public DateTime? GetDateTime(long gameId) => Find(gameId)?.dateTime;

    public void Remove(long gameId)
    {
        if (Find(gameId) is { } entry)
        {
            gameDates.Remove(entry);
        }
    }

    public void RemoveAll() => gameDates.Clear();

    private GameDate? Find(long gameId) => gameDates.Find(entry => entry.gameId == gameId);

    /// <summary>The moment for one match.</summary>
    public sealed class GameDate
    {
        public DateTime dateTime { get; set; }

        public long gameId { get; set; }
    }
}
