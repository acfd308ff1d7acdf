/*
 * Fills the day views with the week's rewards on opening and sends the claim when the button is
 * clicked. The dialog closes once the claim succeeds, is found to have gone through, or is refused
 * because its time is up and that prompt has closed.
 */
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Pages;

/// <summary>Shows the week's rewards and has the player claim today's. The back key does not leave it.</summary>
public sealed partial class DailyRewardDialogBox : ChoiceDialogBox
{
    public const int BTN_CLAIM = 1;
    public const int BTN_ALL_BUTTONS = BTN_CLAIM;

    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IDailyRewardsService _dailyRewardsService = null!;
    private GameDataReader _gameDataReader = null!;

    public DailyRewardDialogBox()
    {
        InitializeComponent();
        AddChoice(claimButton, BTN_CLAIM, Claim);
    }

    /// <summary>
    /// The layout may hold nothing but reward views here, in day order, since their position picks
    /// the reward.
    /// </summary>
    public IEnumerable<DailyRewardView> dailyRewardViews => days.Children.Cast<DailyRewardView>();

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, IDailyRewardsService dailyRewardsService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _dailyRewardsService = dailyRewardsService;
    }

    public override DialogBox Open()
    {
        var rewards = _dailyRewardsService.rewards?.ToArray() ?? [];
        foreach (var (index, view) in dailyRewardViews.Index())
        {
            // With 5 rewards, the views from the sixth on are hidden.
            view.IsVisible = index < rewards.Length;
            if (view.IsVisible)
            {
                // Days count from 1 and views from 0, so day 3 highlights index 2; a null day
                // highlights none.
                view.Set(rewards[index], highlight: _dailyRewardsService.day == index + 1);
            }
        }

        title = Strings.DailyRewardDialogBoxTitle;
        return base.Open();
    }

    /// <summary>
    /// After an unsure answer the data is read again, and a null day is taken to mean that the
    /// reward was claimed.
    /// </summary>
    private void Claim() => _serviceRunner.Request(_dailyRewardsService.Claim)
        .OnSuccess(() =>
        {
            _gameDataReader.AddReward(_dailyRewardsService.GetCurrentDailyReward()?.coins ?? 0);
            Close();
        })
        .ReReadIfUnsure(_gameDataReader.ReRead, () => _dailyRewardsService.day is null, () => Close())
        .On(ApiResultCode.NotFound, () =>
            _serviceRunner.Prompt(Strings.DailyRewardTimeIsUp, RetryMode.NoRetry).onClose = () => Close())
        .OtherwiseRestartOrQuit(Claim);
}
