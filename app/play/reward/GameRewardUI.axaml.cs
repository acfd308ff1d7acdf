/*
 * Picks the popup for a match's result, fills it with the reward and steers it from entrance to
 * exit. Open fills the popup before the page opens, OnOpen plays the entrance, and OnShown starts
 * the experience bar if the screen is progressive. Closing takes two passes: the first fades the
 * popup out, and OnHidden then closes again for good. OnClose settles the rewards, adding them to
 * the account only in progressive mode.
 */
using Tavrin.Core.Utils;
using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Play;

/// <summary>
/// What a ranked match earned the player. When their own turn ended it, the server pushes nothing, so the screen is
/// progressive: it fills the experience bar and adds the rewards to the account as it closes.
/// </summary>
public sealed partial class GameRewardUI : Page
{
    private IAccountService _accountService = null!;
    private GameDataReader _gameDataReader = null!;
    /// <summary>
    /// Moves from Showing to Showed, Hiding and Hid; CloseQuery decides by it whether a close
    /// request counts.
    /// </summary>
    private AnimationStatus _animationStatus;
    private GameRewardPopup _currentPopup = null!;
    private GameReward _reward = new();
    private Tween? _celebration;

    public GameRewardUI()
    {
        InitializeComponent();
        Array.ForEach([wonPopup, tiedPopup, lostPopup], popup => popup.RegisterOkButtonEventHandler(Close));
    }

    public enum AnimationStatus
    {
        None = 0,
        Showing = 1,
        Showed = 2,
        Hiding = 3,
        Hid = 4,
    }

    public Action? onShow { get; set; }

    public bool progressiveMode { get; private set; }

    public GameRewardType rewardType { get; private set; }

    public void InjectServices(IAccountService accountService, GameDataReader gameDataReader) =>
        (_accountService, _gameDataReader) = (accountService, gameDataReader);

    public void Open(IPage parent, Game game, bool progressiveMode)
    {
        // Rewards that the reader has already read must not be added a second time, so the screen
        // then falls back to the plain mode.
        this.progressiveMode = progressiveMode && !_gameDataReader.HasReadTheRewards;
        Fill(game);
        // Runs before the page opens, so the caller can mark the reward as shown before anything
        // else refreshes the match.
        onShow?.Invoke();
        Open(parent);
    }

    public override void OnOpen(bool initial)
    {
        // Coming back from a page that lay on top must not replay the entrance and its sound.
        if (!initial)
        {
            return;
        }

        _animationStatus = AnimationStatus.Showing;
        _currentPopup.Show().OnComplete(OnShown);
        Sounds.Play(rewardType == GameRewardType.Lost ? Strings.AudioLose : Strings.AudioWin);
        confetti.Progress = 0;
        if (rewardType == GameRewardType.Won)
        {
            _celebration = this.Animate().To(Confetti.Seconds, t => confetti.Progress = t, Ease.Linear);
        }
    }

    protected override void CloseQuery()
    {
        // Requests during the entrance, the bar's filling or the fade are ignored. That keeps the
        // bar's final values ready for OnClose and stops a second press from starting a second
        // fade.
        if (_animationStatus == AnimationStatus.Hid)
        {
            base.CloseQuery();
        }
        else if (_animationStatus == AnimationStatus.Showed && !_currentPopup.playingProgressAnimation)
        {
            _animationStatus = AnimationStatus.Hiding;
            _currentPopup.Hide().OnComplete(OnHidden);
        }
    }

    protected override void OnClose()
    {
        _gameDataReader.SettleTheRewards(progressiveMode ? AddRewards : null);
        // The confetti runs for 3.5 seconds and may still be in the air when the player leaves.
        _celebration?.Stop();
        base.OnClose();
    }

    private void AddRewards()
    {
        var account = _accountService.data!;
        account.coins = account.coins.Plus(_reward.coinsReward);
        // Level and experience are copied, not added, because the bar has already worked out the
        // climb. With 80 experience, 50 earned and a capacity of 100, it ends one level up with
        // 30, provided the next level holds more than that.
        account.level = _currentPopup.experienceBar.newLevel;
        account.experience = _currentPopup.experienceBar.newExperience;
        account.score = account.score.Plus(_reward.receivedScore);
    }

    private void Fill(Game game)
    {
        var account = _accountService.data!;
        // A match without a reward for this player shows the values of an empty one.
        _reward = game.GetCurrentUserReward(_accountService.userId) ?? new GameReward();
        (_currentPopup, rewardType) = game.GetResult(_accountService.userId).state switch
        {
            ResultState.Won => (wonPopup, GameRewardType.Won),
            ResultState.Tied => (tiedPopup, GameRewardType.Tied),
            ResultState.Lost => (lostPopup, GameRewardType.Lost),
            _ => throw new InvalidOperationException("Invalid rewardType"),
        };

        if (progressiveMode)
        {
            _currentPopup.SetAsProgressiveMode(
                _reward.coinsReward, _reward.receivedScore, account.experience, _reward.experienceReward, account.level);
        }
        else
        {
            _currentPopup.SetAsNonProgressiveMode(_reward.coinsReward, _reward.receivedScore, _reward.experienceReward);
        }
    }

    private void OnShown()
    {
        _animationStatus = AnimationStatus.Showed;
        if (progressiveMode)
        {
            // The bar waits for the entrance to end, so the player sees it fill from the start.
            _currentPopup.StartProgress();
        }
    }

    private void OnHidden()
    {
        _animationStatus = AnimationStatus.Hid;
        // The next match may end differently and use another popup, so this one must not stay
        // visible beside it.
        _currentPopup.IsVisible = false;
        Close();
    }
}
