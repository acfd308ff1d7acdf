namespace Tavrin.Services.Models.Users;

/// <summary>A row of the ranking by score.</summary>
public sealed class UsersByScoreServiceOutput
{
    public string? avatarPartIds { get; set; }
    public string? displayName { get; set; }
    public int level { get; set; }
    public int rank { get; set; }
    public int score { get; set; }
    public long userId { get; set; }
    public int donate { get; set; }
}

/// <summary>A row of the ranking by level.</summary>
public sealed class UsersByLevelServiceOutput
{
    public string? avatarPartIds { get; set; }
    public string? displayName { get; set; }
    public int level { get; set; }
    public int score { get; set; }
    public int rank { get; set; }
    public long userId { get; set; }
    public int donate { get; set; }
}

/// <summary>A row of the ranking of question designers.</summary>
public sealed class UserByQuestionServiceOutput
{
    public string? avatarPartIds { get; set; }
    public string? displayName { get; set; }
    public int level { get; set; }
    public int rank { get; set; }
    public int score { get; set; }
    public long userId { get; set; }
    public int donate { get; set; }
    public int confirmedQuestionCount { get; set; }
}
