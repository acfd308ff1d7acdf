namespace Tavrin.WebApi.Models.GroupGames;

/// <summary>A question category, as group games, the game data, designed questions and statistics carry it.</summary>
public sealed class CategoryModel
{
    public int id { get; set; }
    public string? title { get; set; }
    public string? uniqueName { get; set; }
}
