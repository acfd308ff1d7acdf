/*
 * Lists the users whom the player invited and claims the reward for each. Opening the page
 * requests the list and hooks the shared header's help button, and closing unhooks it. A claim is
 * shown by setting the flag on the row's own data object and refreshing the list. InjectServices
 * has to run before the page opens, because the service fields start as null.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Users;

namespace Tavrin.Presentation.Social;

/// <summary>The users whom the player invited, each with a reward to claim. Its help is the invitation dialog.</summary>
public sealed partial class InvitersUI : Page
{
    private IAccountService _accountService = null!;
    private ServiceRunner _serviceRunner = null!;
    private IUsersService _usersService = null!;
    private IDailyRewardsService _dailyRewardsService = null!;
    private GameDataReader _gameDataReader = null!;

    public InvitersUI()
    {
        InitializeComponent();
        myInvitersScrollController = new MyInvitersScrollController(invitedList) { onClick = ClaimInvitationReward };
    }

    public MyInvitersScrollController myInvitersScrollController { get; }

    public void InjectServices(
        IAccountService accountService,
        ServiceRunner serviceRunner,
        IUsersService usersService,
        IDailyRewardsService dailyRewardsService,
        GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _accountService = accountService;
        _serviceRunner = serviceRunner;
        _usersService = usersService;
        _dailyRewardsService = dailyRewardsService;
    }

    public static void ShowInviteCodeRewardDialog() =>
        DialogBoxManager.GetLowered<RedeemInviterCodeDialogBox>(Strings.RedeemInviterCodeDialogBox).Open();

    public override void OnOpen(bool initial)
    {
        GetInvitedUsers();
        HomePageUI.Current.header.SetNullHelpButton();
        HomePageUI.Current.header.onHelpButtonClick += OnHelpButtonClick;
    }

    /// <summary>
    /// Passes itself as the retry, so a restart repeats the whole request and, on success, fills
    /// the list again.
    /// </summary>
    public void GetInvitedUsers() => _serviceRunner.Request<InvitedUserServiceOutput[]>(_usersService.GetInvitedUsers)
        .OnSuccess(myInvitersScrollController.SetData, fallback: [])
        .OnSuccess(ShowInviteCodeRewardDialog)
        .OtherwiseRestartOrQuit(GetInvitedUsers);

    /// <summary>
    /// The row's click leads here. When the outcome is unsure, the game data is read first and the
    /// list after it, and the claim counts as made if a row with the same userId is now claimed.
    /// The rows are searched by id because the new answer brings new objects.
    /// </summary>
    public void ClaimInvitationReward(InvitedUserServiceOutput user) =>
        _serviceRunner.Request(done => _dailyRewardsService.ClaimInvitationReward(user.userId, done))
            .OnSuccess(() =>
            {
                // These three updates bring the page in line with the claim without another read:
                // the row is marked, the count goes down by one and user.coins is handed on.
                MarkClaimed(user);
                _accountService.RequireData().unclaimedInvitationRewardCount--;
                _gameDataReader.AddReward(user.coins);
            })
            .ReReadIfUnsure(
                (then, giveUp) => _gameDataReader.ReRead(() => ReReadInvitedUsers(then, giveUp), giveUp),
                () => myInvitersScrollController.data.Any(shown => shown.userId == user.userId && shown.claimed),
                () => MarkClaimed(user))
            .On(ApiResultCode.NotFound, () => Messages.Error(Strings.NeedToBeRefreshed))
            .On(ApiResultCode.RewardAlreadyClaimed, () =>
            {
                Messages.Error(Strings.RewardAlreadyClaimed);
                // Nothing was paid by this call, so only the row is marked; the count and the
                // coins are not adjusted by hand as they are after a success.
                MarkClaimed(user);

                // What the other claim paid is known only to the server.
                _gameDataReader.ReRead(() => { });
            })
            .OtherwiseRestartOrQuit(() => ClaimInvitationReward(user));

    // The coins come with the game data, the claim with the list.
    private void ReReadInvitedUsers(Action then, Action giveUp) =>
        _serviceRunner.Request<InvitedUserServiceOutput[]>(_usersService.GetInvitedUsers)
            .While(() => isOpen)
            .OnSuccess(users =>
            {
                // The new rows go in before the continuation runs, because the check for a claimed
                // row looks in the controller's data.
                myInvitersScrollController.SetData(users);
                then();
            })
            .OrGiveUp(giveUp)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReReadInvitedUsers(then, giveUp));

    public void OpenUserRankModel(TopInvitedUserServiceOutput user) =>
        UserCard.OpenUnlessPlayer(_accountService, user.userId, user.displayName, user.avatarPartIds, user.level, user.score);

    protected override void OnClose()
    {
        // The header is shared through HomePageUI.Current, so a handler left on it would open this
        // dialog from other pages, and would run twice after the next opening.
        HomePageUI.Current.header.onHelpButtonClick -= OnHelpButtonClick;
        base.OnClose();
    }

    private static void OnHelpButtonClick()
    {
        Sounds.Click();
        ShowInviteCodeRewardDialog();
    }

    /// <summary>
    /// MyInviterItemView copies the flag into its controls when it is filled, so changing the
    /// object shows nothing until the list is refreshed.
    /// </summary>
    private void MarkClaimed(InvitedUserServiceOutput user)
    {
        user.claimed = true;
        invitedList.Refresh();
    }
}
