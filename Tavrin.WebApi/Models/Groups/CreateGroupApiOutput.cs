namespace Tavrin.WebApi.Models.Groups;

/// <summary>A new group's id and public code.</summary>
public sealed class CreateGroupApiOutput
{
    public long id { get; set; }
    public string? uniqueId { get; set; }
}
