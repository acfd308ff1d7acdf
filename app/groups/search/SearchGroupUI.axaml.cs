/*
 * Finds groups by name and further criteria, lists them and opens the profile of the one clicked.
 * The submit button and the name field both go through SearchFilters, which is given Submit as its
 * callback; Submit chooses between a search and random groups, and both run through List into
 * ShowResults. InjectServices must come before OnActivate, which reads the current group, and
 * SetParentPage before a result is clicked.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Groups;

namespace Tavrin.Presentation.Groups;

/// <summary>The search for groups, a tab of both the browse page and the group page.</summary>
public sealed partial class SearchGroupUI : Component
{
    private ServiceRunner _serviceRunner = null!;
    private IGroupService _groupService = null!;
    private Page _parentPage = null!;
    private readonly SearchFilters _filters;

    public SearchGroupUI()
    {
        InitializeComponent();
        _filters = new SearchFilters(filterNotice, advancedSearchButton, advancedSearchUI, Submit);
        submitButton.Clicked += _filters.Search;
        groupNameInputField.Submitted += _filters.Search;
        scrollController.onClick = group =>
        {
            GetGroupDetails(group);
            Sounds.Click();
        };
    }

    public event Action? onJoinedGroup;

    private GroupProfileUI groupProfileUI => PageHost.Of(this).Get<GroupProfileUI>();

    public void InjectServices(ServiceRunner serviceRunner, IGroupService groupService)
    {
        _serviceRunner = serviceRunner;
        _groupService = groupService;
    }

    /// <summary>Names the page that profiles open over.</summary>
    public void SetParentPage(Page parent) => _parentPage = parent;

    public void OnActivate()
    {
        groupNameInputField.Text = "";
        _filters.Reset();
        // Null empties the list, so results of the last visit do not stay while new ones load, or
        // until a player who has a group searches.
        scrollController.Reload(null);
        zeroResultNotice.IsVisible = false;
        hintNotice.IsVisible = _groupService.currentGroup is not null;
        // Only a player without a group gets suggestions at once; others see the hint until
        // results arrive.
        if (_groupService.currentGroup is null)
        {
            GetRandomGroups();
        }
    }

    protected override void OnCreate()
    {
        // The profile page is found through the host that holds this view, so it is looked up here
        // and not in the constructor. A group that the profile finds missing also leaves the
        // results.
        groupProfileUI.onJoinedGroup += () => onJoinedGroup?.Invoke();
        groupProfileUI.onGroupIsMissing += scrollController.RemoveItem;
    }

    private void Submit()
    {
        Sounds.Click();
        // Closing only hides the panel, so its criteria can still be read below.
        advancedSearchUI.Close();
        var title = StringUtils.StripSurrogatePairs(groupNameInputField.Text);
        // All three conditions are needed. A blank name with no criteria gives random groups to a
        // player without a group, but the same input from a player who has one goes on to Search.
        if (string.IsNullOrWhiteSpace(title) && !advancedSearchUI.isChanged && _groupService.currentGroup is null)
        {
            GetRandomGroups();
            return;
        }

        Search(new SearchGroupServiceInput
        {
            title = title,
            minMemberCount = advancedSearchUI.memberCountStart,
            maxMemberCount = advancedSearchUI.memberCountEnd,
            minScore = advancedSearchUI.scoreStart,
            maxScore = advancedSearchUI.scoreEnd,
            province = advancedSearchUI.province,
            canJoin = advancedSearchUI.availableGroupsOnly,
        });
    }

    private void GetRandomGroups() => List(_groupService.GetRandomGroups);

    private void Search(SearchGroupServiceInput criteria) => List(done => _groupService.Search(criteria, done));

    /// <summary>
    /// Both kinds of listing share this handling. A retry runs the same operation, so a search
    /// keeps the criteria read at submit even if the fields have changed since.
    /// </summary>
    private void List(Func<Action<ServiceResponse<GroupServiceOutput[]>>, IEnumerator> operation) =>
        _serviceRunner.Request(operation)
            .OnSuccess(ShowResults, fallback: [])
            .OtherwisePrompt(RetryMode.RetryOrCancel, () => List(operation));

    private void ShowResults(GroupServiceOutput[] groups)
    {
        hintNotice.IsVisible = false;
        zeroResultNotice.IsVisible = groups.Length == 0;
        scrollController.Reload(groups);
    }

    private void GetGroupDetails(GroupServiceOutput group) =>
        _serviceRunner.Request<GroupDetailsServiceOutput>(done => _groupService.GetDetails(group.id, done))
            .While(() => _parentPage.isOpen)
            .OnSuccess(details => groupProfileUI.Open(_parentPage, details))
            .On(ApiResultCode.NotFound, () =>
            {
                _serviceRunner.Prompt(Strings.GroupNotFound, RetryMode.NoRetry);
                // The group is gone, so its row goes too and cannot be clicked again.
                scrollController.RemoveItem(group.id);
            })
            .OtherwisePrompt(RetryMode.RetryOrCancel, () => GetGroupDetails(group));
}
