namespace Tavrin.LocalServer.Leagues;

/// <summary>What one game is worth to one player's place in a league.</summary>
public readonly record struct LeagueResult(long PlayerId, League League, DateTime At, int Score, int CorrectAnswers);
