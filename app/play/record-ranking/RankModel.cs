namespace Tavrin.Presentation.Play.RecordGameRanking;

/// <summary>One row of the record game's ranking.</summary>
public sealed record RankModel(long UserId, string DisplayName, string AvatarPartIds, int Level, int Score, int Rank, bool IsMyUser);
