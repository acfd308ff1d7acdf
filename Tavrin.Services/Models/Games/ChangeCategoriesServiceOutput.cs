namespace Tavrin.Services.Models.Games;

/// <summary>One of the categories newly offered for a round.</summary>
public sealed class ChangeCategoriesServiceOutput
{
    public int id { get; set; }
    public string title { get; set; } = "";
    public string uniqueName { get; set; } = "";
}
