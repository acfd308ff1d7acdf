namespace Tavrin.WebApi.Models.Games;

/// <summary>One of the categories newly offered for a round.</summary>
public sealed class ChangeCategoriesApiOutput
{
    public int id { get; set; }
    public string title { get; set; } = "";
    public string uniqueName { get; set; } = "";
}
