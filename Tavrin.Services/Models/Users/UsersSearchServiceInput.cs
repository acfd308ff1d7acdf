namespace Tavrin.Services.Models.Users;

/// <summary>The filter of a user search. A bound without a value does not restrict.</summary>
public sealed class UsersSearchServiceInput
{
    public string? displayName { get; set; }
    public int? minLevel { get; set; }
    public int? minScore { get; set; }
    public int? maxLevel { get; set; }
    public int? maxScore { get; set; }
    public long? userId { get; set; }
}
