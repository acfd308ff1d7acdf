namespace Tavrin.Presentation.Social;

/// <summary>A league by the length of its period. The value is also the index of its tab.</summary>
public enum LeagueType
{
    Daily = 0,
    Weekly = 1,
    Monthly = 2,
}

/// <summary>One row of a league table: <paramref name="score"/> is the user's overall score, not the period's.</summary>
public sealed record LeagueModel(
    long userId, int rank, string? displayName, string? avatarPartIds, int level, int score, int leagueScore, bool isMyUser);
