namespace Tavrin.Services.Models.Leagues;

/// <summary>The table of one league for one period.</summary>
public sealed class LeagueServiceOutput
{
    public UserServiceOutput[] topUsers { get; set; } = [];

    /// <summary>The player's own row, if they have one.</summary>
    public UserServiceOutput? user { get; set; }

    public DateTime endDate { get; set; }

    /// <summary>One row of the table.</summary>
    public sealed class UserServiceOutput
    {
        public string avatarPartIds { get; set; } = "";
        public string displayName { get; set; } = "";
        public int level { get; set; }
        public int leagueScore { get; set; }
        public int score { get; set; }
        public int rank { get; set; }
        public long userId { get; set; }
    }
}
