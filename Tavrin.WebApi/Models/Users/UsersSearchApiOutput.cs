namespace Tavrin.WebApi.Models.Users;

/// <summary>A user found by a search.</summary>
public sealed class UsersSearchApiOutput
{
    public string? avatar { get; set; }
    public string? displayName { get; set; }
    public long id { get; set; }
    public int level { get; set; }
    public int score { get; set; }
}
