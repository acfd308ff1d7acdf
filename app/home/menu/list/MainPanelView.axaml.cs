/*
 * Fills the player's panel from its model and forwards the clicks to a listener. The constructor
 * subscribes once and the handlers look the listener up at each click, so Set can replace it, and
 * without one a click does nothing. Set also switches the unlimited game button between its two
 * states, which starts or stops the icon's animation.
 */
namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>The top of the game menu: the player, their purse and the menu's buttons.</summary>
public sealed partial class MainPanelView : Component
{
    /// <summary>
    /// The clip turns the icon by 360 degrees over 0.6 and then pauses for 9, so it moves for 0.6
    /// of every 9.6. A full turn ends at the angle where the next one starts, so the loop shows no
    /// jump.
    /// </summary>
    private const string TurnClip = "Turn";

    private IMainPanelViewEvents? _eventListener;

    public MainPanelView()
    {
        InitializeComponent();

        // Mostly at rest, so that an idle home screen is hardly ever redrawn.
        TimeAnimator = new Animator(this)
            .Add(TurnClip, clip => clip.To(0.6, t => unlimitedGameIcon.SetRotation(360 * t), Ease.InOutBack).Pause(9).Loop());

        userInfoView.onAvatarViewClick += () => _eventListener?.OnAvatarViewClick();
        userInfoView.onDisplayNameClick += () => _eventListener?.OnDisplayNameClick();
        newGameButton.Clicked += () => _eventListener?.OnNewGameButtonClick();
        unlimitedGameButton.Clicked += () => _eventListener?.OnUnlimitedGameButtonClick();
        newsButton.Clicked += () => _eventListener?.OnNewsButtonClick();
        shareButton.Clicked += () => _eventListener?.OnShareButtonClick();
        leaugeButton.Clicked += () => _eventListener?.OnLeaugeButtonClick();
        ranksButton.Clicked += () => _eventListener?.OnRanksButtonClick();
        friendsAndRequestersButton.Clicked += () => _eventListener?.OnFriendsAndRequestersButtonClick();
        invitersButton.Clicked += () => _eventListener?.OnInvitersButtonClick();
        topQustionDesignersButton.Clicked += () => _eventListener?.OnTopQustionDesignersButtonClick();
        videoButton.Clicked += () => _eventListener?.OnVideoButtonClick();
        recordGameButton.Clicked += () => _eventListener?.OnRecordGameClick();
    }

    /// <summary>Turns the hourglass while the unlimited game is on.</summary>
    public Animator TimeAnimator { get; }

    public Amount coinsText => coinsView.coinsText;

    public void Set(MainPanelModel model, IMainPanelViewEvents? eventListener)
    {
        // The cast comes before the division to keep the fraction: 30 of 120 gives 0.25, where
        // whole numbers would give 0.
        var experience = (double)model.userExperience / model.userExperienceCapacity;
        userInfoView.Set(model.userId, model.userDisplayName, model.userAvatarPartIds, experience, model.userLevel, model.userScore);
        unreadNewsCounter.intValue = model.userUnreadNewsCount;
        coinsText.Value = model.userCoins;
        ShowUnlimitedGame(model.unlitmitedTurnBasedGameUntilDate.HasValue);
        _eventListener = eventListener;
    }

    private void ShowUnlimitedGame(bool isOn)
    {
        // While the matches are unlimited the button only tells so; a press has nothing left to offer.
        unlimitedGameButton.Classes.Set("on", isOn);
        unlimitedGameButton.Classes.Set("inert", isOn);
        unlimitedGameText.Text = isOn ? Strings.UnlimitedGameIsActive : Strings.UnlimitedGame;
        unlimitedGameIcon.Kind = isOn ? "hourglass-medium-fill" : "infinity-bold";
        if (!isOn)
        {
            // Stopping may leave the icon partway round, so the angle is reset afterwards, when
            // the clip can no longer change it.
            TimeAnimator.Stop();
            unlimitedGameIcon.SetRotation(0);
        }
        else if (!TimeAnimator.IsPlaying)
        {
            // Reached only when the clip is at rest, so a repeated Set does not restart a turn
            // under way.
            TimeAnimator.Play(TurnClip);
        }
    }
}
