namespace Tavrin.LocalServer.Leagues;

/// <summary>A player's line in a table.</summary>
public sealed record Standing(long PlayerId, int Score, int Games, int CorrectAnswers);
