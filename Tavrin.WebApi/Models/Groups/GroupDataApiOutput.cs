namespace Tavrin.WebApi.Models.Groups;

/// <summary>The player's own group, with its members and chat.</summary>
public sealed class GroupDataApiOutput
{
    public int badge { get; set; }
    public GroupEventApiOutput[]? events { get; set; }
    public long id { get; set; }
    public GroupDetailsMemberApiOutput[]? members { get; set; }
    public int onlineMemberCount { get; set; }
    public int score { get; set; }
    public string? title { get; set; }
}
