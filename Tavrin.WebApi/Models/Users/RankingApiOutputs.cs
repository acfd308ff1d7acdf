namespace Tavrin.WebApi.Models.Users;

/// <summary>What every ranking of users shows of one user.</summary>
public abstract class RankedUserApiOutput
{
    public string? avatar { get; set; }

    public string? displayName { get; set; }

    public int donate { get; set; }

    public int level { get; set; }

    public int rank { get; set; }

    public int score { get; set; }

    public long userId { get; set; }
}

/// <summary>A row of the ranking by score.</summary>
public sealed class UsersByScoreApiOutput : RankedUserApiOutput;

/// <summary>A row of the ranking by level.</summary>
public sealed class UsersByLevelApiOutput : RankedUserApiOutput;

/// <summary>A row of the ranking of question designers.</summary>
public sealed class UserByQuestionApiOutput : RankedUserApiOutput
{
    public int confirmedQuestionCount { get; set; }
}

/// <summary>A row of the ranking by quiz score.</summary>
public sealed class UsersByInformativeScoreApiOutput
{
    public string? avatarPartIds { get; set; }
    public string? displayName { get; set; }
    public int level { get; set; }
    public int rank { get; set; }
    public int score { get; set; }
    public long userId { get; set; }
    public int donate { get; set; }
}
