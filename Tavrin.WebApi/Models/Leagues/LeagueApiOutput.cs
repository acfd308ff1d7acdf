namespace Tavrin.WebApi.Models.Leagues;

/// <summary>The table of one league for one period.</summary>
public sealed class LeagueApiOutput
{
    public DateTime endDate { get; set; }
    public UserApiOutput[] topUsers { get; set; } = [];

    /// <summary>The player's own row, if they have one.</summary>
    public UserApiOutput? user { get; set; }

    /// <summary>One row of the table.</summary>
    public sealed class UserApiOutput
    {
        public string avatar { get; set; } = "";
        public string displayName { get; set; } = "";
        public int leagueScore { get; set; }
        public int level { get; set; }
        public int rank { get; set; }
        public int score { get; set; }
        public long userId { get; set; }
    }
}
