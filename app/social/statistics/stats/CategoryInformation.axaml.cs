using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>The share of a user's answers in one category that were right.</summary>
public sealed partial class CategoryInformation : Component, IItemView
{
    private CategoryDescriptor _categoryDescriptor = null!;

    public CategoryInformation() => InitializeComponent();

    public string? CategoryName
    {
        get => CategoryNameText.Text;
        set => CategoryNameText.Text = value;
    }

    /// <summary>Below 0 for a category without answers.</summary>
    public int Percent
    {
        get;
        set
        {
            field = value;
            PercentText.Text = value < 0 ? "-" : value.ToText() + "%";
            ImagePercent.amount = Math.Max(0, value) / 100.0;
        }
    }

    /// <summary>In single precision, with halves rounded to the even neighbour; -1 without answers.</summary>
    public static int GetPercent(int correct, int incorrect) =>
        correct + incorrect == 0 ? -1 : (int)MathF.Round(100f * correct / (correct + incorrect));

    public void InjectServices(CategoryDescriptor categoryDescriptor) => _categoryDescriptor = categoryDescriptor;

    public void SetStats(StatsModel stats)
    {
        picture.Asset = _categoryDescriptor.Get(new Category { uniqueName = stats.category.uniqueName }).Sprite;
        CategoryName = stats.category.title;
        Percent = GetPercent(stats.correctAnswers, stats.incorrectAnswers);
    }
}
