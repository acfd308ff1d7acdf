/*
 * Shows one category row of the record game and reports its two buttons through callbacks. A list
 * may fill the same view again, so SetData replaces the entry and the buttons pass on whichever
 * one is held at the click.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Play;

/// <summary>A category of the record game, with the price of a run and the way to its league.</summary>
public sealed partial class RecordGameItemView : Component
{
    private CategoryDescriptor _categories = null!;

    public RecordGameItemView()
    {
        InitializeComponent();
        startGameButton.Clicked += () => onClick?.Invoke(data);
        rankingButton.Clicked += () => onClickRanking?.Invoke(data);
    }

    public Action<GetCategoriesServiceOutput>? onClick { get; init; }

    public Action<GetCategoriesServiceOutput>? onClickRanking { get; init; }

    public GetCategoriesServiceOutput data { get; private set; } = new();

    public void InjectServices(CategoryDescriptor categories) => _categories = categories;

    public void SetData(GetCategoriesServiceOutput data, int coinToStart)
    {
        this.data = data;
        nameText.Text = OutsideText.ForDisplay(data.title, OutsideText.Title);
        coinText.Value = coinToStart;
        // An entry without an id is looked up as a category with id -1.
        picture.Asset = _categories.Get(data.ToCategory()).Sprite;
    }
}
