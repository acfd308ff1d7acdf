namespace Tavrin.Services.Models.GroupGames;

/// <summary>A question category, as group games, the game data and statistics hand it to the pages.</summary>
public sealed class CategoryModel
{
    public int id { get; set; }
    public string? title { get; set; }
    public string? uniqueName { get; set; }
}
