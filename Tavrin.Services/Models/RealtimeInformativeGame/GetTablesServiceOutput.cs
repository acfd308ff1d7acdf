namespace Tavrin.Services.Models.RealtimeInformativeGame;

/// <summary>A table of a real-time quiz.</summary>
public sealed class GetTablesServiceOutput
{
    public int id { get; set; }
    public int playerCount { get; set; }
    public int requiredCoins { get; set; }
    public int prizeCoins { get; set; }
    public string? title { get; set; }
    public int index { get; set; }
    public List<ScoreClass>? Scores { get; set; }
}

/// <summary>The score that a place at a table pays.</summary>
public sealed class ScoreClass
{
    public int Rank { get; set; }
    public int Score { get; set; }
}
