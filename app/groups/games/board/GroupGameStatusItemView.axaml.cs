using Tavrin.Core.Utils;
namespace Tavrin.Presentation.Groups;

/// <summary>A category of the board, with its play button and a line for each of its rounds.</summary>
public sealed partial class GroupGameStatusItemView : Component, IItemView
{
    private readonly ListView<GroupGameStatusSubroundModel, GroupGameStatusSubroundView> _listView;
    private CategoryDescriptor _categoryDescriptor = null!;
    private Action<long, long> _onStarsClick = null!;

    public GroupGameStatusItemView()
    {
        InitializeComponent();
        _listView = ListView.Over<GroupGameStatusSubroundModel, GroupGameStatusSubroundView>(
            listViewContainer, (view, line) => view.Set(line, _onStarsClick));
    }

    public void InjectServices(CategoryDescriptor categoryDescriptor) => _categoryDescriptor = categoryDescriptor;

    /// <summary>Shows a category. A click on a turn's stars reports the category, the round's id and its player's id.</summary>
    public void Set(
        GroupGameStatusItemModel row,
        IEnumerable<GroupGameStatusSubroundModel> lines,
        Action<GroupGameStatusItemModel> onPlayButtonClick,
        Action<Category, long, long> onStarsClick)
    {
        _onStarsClick = (roundId, userId) => onStarsClick(row.category, roundId, userId);
        categoryText.Text = OutsideText.ForDisplay(row.category.title, OutsideText.Title);
        categoryImage.Asset = _categoryDescriptor.Get(row.category).Sprite;
        playButton.Set(row.playState, row.gameEntryCoins.ToText(), () => onPlayButtonClick(row));
        _listView.SetItems(lines);
    }
}
