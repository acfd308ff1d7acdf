namespace Tavrin.WebApi.Models.Users;

/// <summary>A row of the ranking by quiz score.</summary>
public sealed class UsersByInformativeScoreServiceOutput
{
    public string? avatarPartIds { get; set; }
    public string? displayName { get; set; }
    public int level { get; set; }
    public int rank { get; set; }
    public int score { get; set; }
    public long userId { get; set; }
    public int donate { get; set; }
}
