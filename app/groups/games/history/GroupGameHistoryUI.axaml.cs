/*
 * Shows the group's past games in a list and opens the board of the one that is clicked. The
 * opener fills the list through Initialize. A click requests the full game by its id, and
 * OpenBoard passes the reply to the sibling status page in its history mode. InjectServices has to
 * run before the first click, because the click handler uses both services.
 */
using Tavrin.Services.Models.GroupGames;

namespace Tavrin.Presentation.Groups;

/// <summary>The group's past games, each of which opens its board.</summary>
public sealed partial class GroupGameHistoryUI : Page
{
    private readonly ListView<GroupGameHistoryServiceOutput, GroupGameHistoryItemView> _listView;
    private ServiceRunner _serviceRunner = null!;
    private IGroupGameService _groupGameService = null!;

    public GroupGameHistoryUI()
    {
        InitializeComponent();
        _listView = ListView.Over<GroupGameHistoryServiceOutput, GroupGameHistoryItemView>(
            listViewContainer, static (row, game) => row.Set(game), OnGameClick);
    }

    private GroupGameStatusUI groupGameStatusUI => Sibling<GroupGameStatusUI>();

    public void InjectServices(ServiceRunner serviceRunner, IGroupGameService groupGameService)
    {
        _serviceRunner = serviceRunner;
        _groupGameService = groupGameService;
    }

    public void Initialize(IEnumerable<GroupGameHistoryServiceOutput> games)
    {
        _listView.SetItems(games);
        scrollView.ScrollTo(0);
    }

    public override void OnOpen(bool initial) => GroupGameRules.Offer();

    protected override void OnClose()
    {
        GroupGameRules.Withdraw();
        // The rows are dropped on closing, so the next opening has to call Initialize again.
        _listView.Clear();
        base.OnClose();
    }

    private void OnGameClick(GroupGameHistoryServiceOutput game)
    {
        Sounds.Click();
        _serviceRunner.GetGameHistory(_groupGameService, game.id, OpenBoard);
    }

    private void OpenBoard(GroupGameServiceOutput game)
    {
        // The reply may arrive after the player has left this page, and then no board must open
        // over whatever is shown by that time.
        if (isOpen)
        {
            groupGameStatusUI.Open(this);
            groupGameStatusUI.Initialize(game, GroupGameStatusViewMode.History, gameDurationHours: 0, gameEntryCoins: 0);
        }
    }
}
