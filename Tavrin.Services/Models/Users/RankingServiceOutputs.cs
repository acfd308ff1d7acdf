namespace Tavrin.Services.Models.Users;

/// <summary>What every ranking of users shows of one user.</summary>
public abstract class RankedUserServiceOutput
{
    public string? avatarPartIds { get; set; }

    public string? displayName { get; set; }

    public int donate { get; set; }

    public int level { get; set; }

    public int rank { get; set; }

    public int score { get; set; }

    public long userId { get; set; }
}

/// <summary>A row of the ranking by score.</summary>
public sealed class UsersByScoreServiceOutput : RankedUserServiceOutput;

/// <summary>A row of the ranking by level.</summary>
public sealed class UsersByLevelServiceOutput : RankedUserServiceOutput;

/// <summary>A row of the ranking of question designers.</summary>
public sealed class UserByQuestionServiceOutput : RankedUserServiceOutput
{
    public int confirmedQuestionCount { get; set; }
}
