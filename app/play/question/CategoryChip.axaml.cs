/*
 * Shows a category's title and picture, or hides itself when the question has none.
 */
using Tavrin.Core.Utils;
namespace Tavrin.MiniGames;

/// <summary>The subject of the question on screen, with its picture.</summary>
public sealed partial class CategoryChip : Component
{
    private CategoryDescriptor _categories = null!;

    public CategoryChip() => InitializeComponent();

    public void InjectServices(CategoryDescriptor categories) => _categories = categories;

    public void Set(Category? category)
    {
        IsVisible = category is not null;
        titleText.Text = OutsideText.ForDisplay(category?.title, OutsideText.Title);
        // Without a category there is nothing to look up, so the picture is emptied rather than
        // left from the previous question.
        picture.Asset = category is null ? null : _categories.Get(category).Sprite;
    }
}
