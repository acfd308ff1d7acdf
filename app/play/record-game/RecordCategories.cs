using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Play;

/// <summary>The record game's categories as the rest of the game knows categories.</summary>
public static class RecordCategories
{
    /// <summary>The entry for a run over all categories, which the server does not list.</summary>
    public static GetCategoriesServiceOutput All => new() { title = Strings.AllCategories, uniqName = "all" };

    public static Category ToCategory(this GetCategoriesServiceOutput entry) =>
        new() { id = entry.id ?? -1, title = entry.title, uniqueName = entry.uniqName };
}
