/*
 * Loads a ranking of users from the users service whenever the page opens or the dropdown changes,
 * and puts it in one scrolling list. The dropdown's value picks the request: the first page of the
 * top users, or the users near the player. Both replies are turned into rank models by the same
 * method, and the nearby one then also scrolls to the player. InjectServices has to run before the
 * first load, since the service fields start as null.
 */
using Tavrin.Presentation.Social.Ranking;
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>Users ranked by their confirmed questions: the first page of the top, or those around the player.</summary>
public sealed partial class TopQuestionDesignersUI : Page
{
    private IAccountService _accountService = null!;
    private IUsersService _userService = null!;
    private ServiceRunner _serviceRunner = null!;

    public TopQuestionDesignersUI()
    {
        InitializeComponent();
        dropdown.Options = ["برترین‌ها", "اطراف من"];
        dropdown.ValueChanged += _ => ScoreRanking();
        // The click handler is set once here, and later loads only replace the data.
        UserScrollController = new UserRankingListScrollController(userList) { onClick = OpenUserRankModel };
    }

    public UserRankingListScrollController UserScrollController { get; }

    /// <summary>
    /// The dropdown's position is cast straight to the enum, so the order of Options has to follow
    /// the enum's values.
    /// </summary>
    public SubRankViewMode userSubRankViewMode => (SubRankViewMode)dropdown.Value;

    public void InjectServices(IAccountService accountService, IUsersService userService, ServiceRunner serviceRunner)
    {
        _accountService = accountService;
        _userService = userService;
        _serviceRunner = serviceRunner;
    }

    public override void OnOpen(bool initial) => ScoreRanking();

    private void ScoreRanking()
    {
        if (userSubRankViewMode == SubRankViewMode.TopUsers)
        {
            GetTopUsersByQuestion(PageIndex.Page1);
        }
        else
        {
            GetNearUsersByQuestion();
        }
    }

    private void GetTopUsersByQuestion(PageIndex page) =>
        _serviceRunner.RequestBoard<UserByQuestionServiceOutput[]>(done => _userService.GetTopUsersByQuestion(page, done), Show);

    private void GetNearUsersByQuestion() =>
        _serviceRunner.RequestBoard<UserByQuestionServiceOutput[]>(_userService.GetNearbyUsersByQuestion, ShowNearby);

    private void Show(UserByQuestionServiceOutput[] users) =>
        UserScrollController.SetData(users.Select(user => RankModel.From(user).SeenBy(_accountService.userId)));

    /// <summary>
    /// The rows must be set before the jump, which searches them for the player's own.
    /// </summary>
    private void ShowNearby(UserByQuestionServiceOutput[] users)
    {
        Show(users);
        UserScrollController.JumpTo(user => user.IsMyUser);
    }

    private void OpenUserRankModel(RankModel user) =>
        UserCard.OpenUnlessPlayer(_accountService, user.UserId, user.DisplayName, user.AvatarPartIds, user.Level, user.Score);
}
