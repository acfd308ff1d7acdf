/*
 * Runs a user search from a name field and a filter panel, and lists what comes back. The submit
 * button and both text fields go through SearchFilters, which gets DisplayNameInputField_OnSubmit
 * as its callback; that method reads the name and filters and sends one request. A success
 * replaces the rows, and a failure offers a retry. InjectServices has to run before the first
 * search.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>Finds users by name and by the filters of its panel, which count whether the panel is open or not.</summary>
public sealed partial class SearchUsersUI : Component
{
    private ServiceRunner _serviceRunner = null!;
    private IUsersService _usersService = null!;
    private readonly SearchFilters _filters;

    public SearchUsersUI()
    {
        InitializeComponent();
        scrollController = new SearchUserScrollController(resultList) { onClick = OpenUserCard };
        _filters = new SearchFilters(filterNotice, advancedSearchButton, advancedSearchUI, DisplayNameInputField_OnSubmit);
        submitButton.Clicked += _filters.Search;
        displayNameInputField.Submitted += _filters.Search;
        advancedSearchUI.userIdInputField.Submitted += _filters.Search;
    }

    public SearchUserScrollController scrollController { get; }

    public void InjectServices(ServiceRunner serviceRunner, IUsersService usersService)
    {
        _serviceRunner = serviceRunner;
        _usersService = usersService;
    }

    /// <summary>Starts afresh, without a name, filters or results.</summary>
    public void OnActivate()
    {
        displayNameInputField.Text = "";
        _filters.Reset();
        // An empty list means here that nothing was searched for yet, so the invitation is shown
        // and the mark for no results is hidden.
        scrollController.SetData([]);
        zeroResultFoundMarker.IsVisible = false;
        invitation.IsVisible = true;
    }

    public void Search(string? displayName, long? userId, int? fromLevel, int? toLevel, int? fromScore, int? toScore) =>
        Search(new UsersSearchServiceInput
        {
            displayName = displayName,
            userId = userId,
            minLevel = fromLevel,
            maxLevel = toLevel,
            minScore = fromScore,
            maxScore = toScore,
        });

    private static void OpenUserCard(UsersSearchServiceOutput user) =>
        UserCard.Open(user.id, user.displayName, user.avatarPartIds, user.level, user.score).LogOutcome();

    /// <summary>
    /// The retry reuses the same input object, so it repeats the search as it was submitted, even
    /// if the fields have changed since.
    /// </summary>
    private void Search(UsersSearchServiceInput input) =>
        _serviceRunner.Request<UsersSearchServiceOutput[]>(done => _usersService.Search(input, done))
            .OnSuccess(ShowResults, fallback: [])
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => Search(input));

    private void ShowResults(UsersSearchServiceOutput[] users)
    {
        invitation.IsVisible = false;
        scrollController.SetData(users);
    }

    private void DisplayNameInputField_OnSubmit()
    {
        Sounds.Click();
        var filters = advancedSearchUI;
        // Characters outside the Basic Multilingual Plane, such as many emoji, are surrogate pairs
        // in a string and drop out of the name before it is sent.
        var name = StringUtils.StripSurrogatePairs(displayNameInputField.Value);
        Search(name, filters.userId, filters.levelStart, filters.levelEnd, filters.scoreStart, filters.scoreEnd);
    }
}
