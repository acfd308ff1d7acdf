/*
 * Shows the rankings of users and of groups, each with tabs for what is ranked and a dropdown for
 * the top or the nearby rows. Showing a board, choosing a tab or changing a dropdown ends in
 * ChooseUserSubRanking or ChooseGroupSubRanking, which hides the list and requests it anew. The
 * top is read in pages through the controllers' action callback, while nearby rows come in one
 * answer and are scrolled to the player or their group. Both boards share _pages, which is cleared
 * whenever a first page arrives.
 */
using Tavrin.Presentation.Social.Ranking;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>The boards of users and of groups: their top, read page by page, or the rows around the player.</summary>
public sealed partial class RankingUI : Page
{
    private const int UsersIndex = 0;
    private const int PageSize = 50;

    // The later pages asked for since the last first page, of either board.
    private readonly HashSet<PageIndex> _pages = [];
    private IAccountService _accountService = null!;
    private IUsersService _userService = null!;
    private IGroupService _groupService = null!;
    private ServiceRunner _serviceRunner = null!;
    /// <summary>
    /// The tab handler ignores the initial selection, so this value decides which board is read
    /// until a tab is chosen.
    /// </summary>
    private UserRankViewMode _userRankViewMode = UserRankViewMode.Score;
    private GroupRankViewMode _groupRankViewMode = GroupRankViewMode.Score;

    public RankingUI()
    {
        InitializeComponent();
        Dropdown.Options = ["برترین‌ها", "اطراف من"];
        GroupDropdown.Options = ["برترین‌ها", "اطراف گروهم"];
        // The action is given a count of rows, from which GetNextPage works out the page to ask
        // for.
        UserScrollController = new UserRankingListScrollController(userList) { onClick = OpenUserRankModel, action = GetNextUserPage };
        GroupScrollController = new GroupRankingListScrollController(groupList) { action = GetNextGroupPage };

        // Subscribed after the options are set, so that a change raised by setting them could not
        // start a request before the services are injected.
        Dropdown.ValueChanged += _ => ChooseUserSubRanking();
        GroupDropdown.ValueChanged += _ => ChooseGroupSubRanking();
        tabContainer.onSelect += UserTabContainer_OnSelect;
        groupTabContainer.onSelect += GroupTabContainer_OnSelect;
        pageNavigationParent.onPageShowing += PageNavigation_OnPageShowingParent;
        pageNavigationParent.Follow(tabContainerParent);
    }

    public UserRankingListScrollController UserScrollController { get; }

    public GroupRankingListScrollController GroupScrollController { get; }

    public SubRankViewMode UserSubRankViewMode => (SubRankViewMode)Dropdown.Value;

    public SubRankViewMode GroupSubRankViewMode => (SubRankViewMode)GroupDropdown.Value;

    public void InjectServices(
        IAccountService accountService, IUsersService userService, IGroupService groupService, ServiceRunner serviceRunner)
    {
        _accountService = accountService;
        _userService = userService;
        _groupService = groupService;
        _serviceRunner = serviceRunner;
    }

    /// <summary>For a control whose board is not ready yet.</summary>
    public static void CommingSoon()
    {
        Messages.Info(Strings.ComingSoon, MessageBox.BTN_OK_CANCEL);
        Sounds.Click();
    }

    /// <summary>
    /// The board that comes into view is requested again at each switch, not kept from its last
    /// showing. Any index but that of the users means the groups.
    /// </summary>
    private void PageNavigation_OnPageShowingParent(int index)
    {
        if (index == UsersIndex)
        {
            ChooseUserSubRanking();
        }
        else
        {
            ChooseGroupSubRanking();
        }
    }

    private void UserTabContainer_OnSelect(bool initial, bool transitionSkipped)
    {
        if (!initial)
        {
            // The first tab is Level although the enum's zero is Score, so the index cannot simply
            // be cast as the dropdown's value is.
            _userRankViewMode = tabContainer.selectedIndex == 0 ? UserRankViewMode.Level : UserRankViewMode.Score;
            ChooseUserSubRanking();
        }
    }

    private void GroupTabContainer_OnSelect(bool initial, bool transitionSkipped)
    {
        if (!initial)
        {
            _groupRankViewMode = groupTabContainer.selectedIndex == 0 ? GroupRankViewMode.Score : GroupRankViewMode.Win;
            ChooseGroupSubRanking();
        }
    }

    private void ChooseUserSubRanking()
    {
        // Hidden until the answer arrives, so that rows of the former choice do not stand under
        // the new one. Reveal shows the list again.
        userList.IsVisible = false;
        if (UserSubRankViewMode == SubRankViewMode.TopUsers)
        {
            GetTopUsers(PageIndex.Page1);
        }
        else if (_userRankViewMode == UserRankViewMode.Level)
        {
            // The type argument selects the RankModel.From overload for this answer, and that
            // overload also sets the row's view mode.
            RequestUsers<UsersByLevelServiceOutput>(_userService.GetNearbyUsersByLevel, RankModel.From, ShowNearbyUsers);
        }
        else
        {
            RequestUsers<UsersByScoreServiceOutput>(_userService.GetNearbyUsersByScore, RankModel.From, ShowNearbyUsers);
        }
    }

    private void ChooseGroupSubRanking()
    {
        groupList.IsVisible = false;
        if (GroupSubRankViewMode == SubRankViewMode.TopUsers)
        {
            GetTopGroups(PageIndex.Page1);
        }
        else
        {
            var byWin = _groupRankViewMode == GroupRankViewMode.Win;
            _serviceRunner.RequestBoard<GroupsByScoreServiceOutput[]>(
                byWin ? _groupService.GetNearbyGroupsByWin : _groupService.GetNearbyGroupsByScore, ShowNearbyGroups);
        }
    }

    private void GetTopUsers(PageIndex page)
    {
        if (_userRankViewMode == UserRankViewMode.Level)
        {
            RequestUsers<UsersByLevelServiceOutput>(done => _userService.GetTopUsersByLevel(page, done), RankModel.From, Show);
        }
        else
        {
            RequestUsers<UsersByScoreServiceOutput>(done => _userService.GetTopUsersByScore(page, done), RankModel.From, Show);
        }

        // Captures the page that was asked for, so that the answer is handled as a first or a
        // later page by its own request.
        void Show(IEnumerable<RankModel> rows) => ShowTopPage(UserScrollController, rows, page);
    }

    private void GetTopGroups(PageIndex page)
    {
        var byWin = _groupRankViewMode == GroupRankViewMode.Win;
        _serviceRunner.RequestBoard<GroupsByScoreServiceOutput[]>(
            done => byWin ? _groupService.GetTopGroupsByWin(page, done) : _groupService.GetTopGroupsByScore(page, done),
            groups => ShowTopPage(GroupScrollController, groups.Select(group => GroupModel.From(group, isMyGroup: false)), page));
    }

    /// <summary>
    /// Joins the two steps that every user board needs: the conversion for its answer type, then
    /// the mark on the player's own row. Select is lazy, so the rows are made only when the
    /// receiver of show goes through them.
    /// </summary>
    private void RequestUsers<TUser>(
        Func<Action<ServiceResponse<TUser[]>>, IEnumerator> operation,
        Func<TUser, RankModel> toRow,
        Action<IEnumerable<RankModel>> show) =>
        _serviceRunner.RequestBoard(operation, users => show(users.Select(user => toRow(user).SeenBy(_accountService.userId))));

    private void ShowTopPage<TRow, TView>(ScrollController<TRow, TView> list, IEnumerable<TRow> rows, PageIndex page)
        where TRow : class
        where TView : Control, IItemView, new()
    {
        if (page == PageIndex.Page1)
        {
            // Without this, a later page read before would still count as asked for and would not
            // be read again. It comes before SetData, so that a page requested while the list is
            // being filled is not forgotten.
            _pages.Clear();
            Reveal(list.scroller);
            list.SetData(rows);
        }
        else
        {
            list.AddData(rows);
        }
    }

    private void ShowNearbyUsers(IEnumerable<RankModel> rows)
    {
        Reveal(userList);
        // The rows have to be in place before the jump, which looks among them for the player's
        // own.
        UserScrollController.SetData(rows);
        UserScrollController.JumpTo(user => user.IsMyUser);
    }

    private void ShowNearbyGroups(GroupsByScoreServiceOutput[] groups)
    {
        Reveal(groupList);
        // Read once before the rows are made, so that they are all compared with the same group
        // id.
        var ownGroupId = _accountService.RequireData().groupId;
        GroupScrollController.SetData(groups.Select(group => GroupModel.From(group, group.id == ownGroupId)));
        GroupScrollController.JumpTo(group => group.IsMyGroup);
    }

    private void Reveal(Control list)
    {
        list.IsVisible = true;
        this.Animate().SlideIn(list, 0, 24, 0.2);
    }

    private void GetNextUserPage(int rowCount) => GetNextPage(UserSubRankViewMode, rowCount, GetTopUsers);

    private void GetNextGroupPage(int rowCount) => GetNextPage(GroupSubRankViewMode, rowCount, GetTopGroups);

    /// <summary>
    /// Serves both boards. The page follows from the number of rows and not from a stored counter,
    /// and nearby lists never ask for more.
    /// </summary>
    private void GetNextPage(SubRankViewMode mode, int rowCount, Action<PageIndex> getPage)
    {
        // Only a full page promises another.
        var page = PageIndex.Page1 + (rowCount / PageSize);
        // With 50 rows the remainder is 0 and the page is one after Page1, so it is requested;
        // with 73 the remainder is 23 and the list has ended. With 200 the page is four after
        // Page1, beyond the last one allowed. Add comes last because it also records: it runs only
        // for a page that passed the other tests, and returns false for one already asked for,
        // which stops a repeated request.
        if (mode == SubRankViewMode.TopUsers && rowCount % PageSize == 0 && page <= PageIndex.Page4 && _pages.Add(page))
        {
            getPage(page);
        }
    }

    private void OpenUserRankModel(RankModel user) =>
        UserCard.OpenUnlessPlayer(_accountService, user.UserId, user.DisplayName, user.AvatarPartIds, user.Level, user.Score);
}
