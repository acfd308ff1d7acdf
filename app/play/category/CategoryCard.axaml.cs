using Tavrin.Core.Utils;
using Avalonia.Automation;
using Avalonia.Media;

namespace Tavrin.Presentation.Play;

/// <summary>A category's picture and title on a playing card.</summary>
public sealed partial class CategoryCard : Component
{
    private CategoryDescriptor _categories = new();
    private Action? _onClick;

    public CategoryCard()
    {
        InitializeComponent();
        button.Clicked += () => _onClick?.Invoke();
    }

    public Category? category { get; private set; }

    public string? title => titleText.Text;

    /// <summary>The colour behind the picture.</summary>
    public IBrush? backgroundColor
    {
        get => backgroundImage.Background;
        set => backgroundImage.Background = value;
    }

    public void InjectServices(CategoryDescriptor categories) => _categories = categories;

    /// <summary>Without a handler the card lets clicks through to what lies under it.</summary>
    public void Set(Category category, Action<Category>? onClick = null)
    {
        this.category = category;
        titleText.Text = OutsideText.ForDisplay(category.title, OutsideText.Title);
        picture.Asset = _categories.Get(category).Sprite;
        AutomationProperties.SetName(button, category.title);
        _onClick = () => onClick?.Invoke(category);
        button.IsHitTestVisible = button.Focusable = onClick is not null;
    }
}
