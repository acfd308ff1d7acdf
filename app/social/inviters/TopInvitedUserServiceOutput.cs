namespace Tavrin.Presentation.Social;

/// <summary>One row of the top inviters.</summary>
public sealed record TopInvitedUserServiceOutput(
    long userId, string? displayName, string? avatarPartIds, int score, int level, int rank, int totalPayment, bool isMyUser);
