/*
 * Fills and animates one outcome's popup in one of two modes. The plain mode shows the earned
 * experience as a number, while the progressive mode shows the experience bar and keeps OK
 * disabled until the bar has finished. The caller sets a mode first, then calls Show, and in
 * progressive mode calls StartProgress afterwards.
 */
namespace Tavrin.Presentation.Play;

/// <summary>The reward screen's picture, verdict and prizes for one outcome.</summary>
public sealed partial class GameRewardPopup : Component
{
    private Action? _onOk;

    public GameRewardPopup()
    {
        InitializeComponent();
        OkButton.OnClickWithSound(() => _onOk?.Invoke());
    }

    public string? Title
    {
        get => titleText.Text;
        set => titleText.Text = value;
    }

    public string? Caption
    {
        get => captionText.Text;
        set => captionText.Text = value;
    }

    public string? Emblem
    {
        get => emblemPicture.Asset;
        set => emblemPicture.Asset = value;
    }

    public bool HasRays
    {
        get => rays.IsVisible;
        set => rays.IsVisible = value;
    }

    public bool progressiveMode
    {
        get => experienceBar.IsVisible;
        private set
        {
            experienceBar.IsVisible = value;
            experiencePrize.IsVisible = !value;
        }
    }

    /// <summary>True from the filling of a progressive popup until its bar has come to rest; OK waits for that.</summary>
    public bool playingProgressAnimation
    {
        get => !OkButton.IsEnabled;
        // The button's enabled state is the only record of this flag, so nothing else may enable
        // or disable OK.
        private set => OkButton.IsEnabled = !value;
    }

    public void RegisterOkButtonEventHandler(Action callback) => _onOk = callback;

    public void SetAsNonProgressiveMode(int coins, int score, int experience)
    {
        Set(isProgressive: false, coins, score);
        experienceText.Text = Signed(experience);
    }

    public void SetAsProgressiveMode(int coins, int score, int currentExperience, int givenExperience, int currentLevel)
    {
        Set(isProgressive: true, coins, score);
        // The bar calls back at the end of its last fill, which is what unlocks OK. Without
        // StartProgress that never happens.
        experienceBar.Set(currentExperience, givenExperience, currentLevel, () => playingProgressAnimation = false);
    }

    public void StartProgress() => experienceBar.StartProgress();

    public Tween Show()
    {
        IsVisible = true;
        Opacity = 1;
        // The rays turn in a tween of their own, so a step chained to the returned tween waits
        // only for the entrance and not for these 3.5 seconds.
        this.Animate().PopIn(rays, 0.6, from: 0.2).With(Confetti.Seconds, t => rays.SetRotation(45 * t), Ease.OutQuad);
        return this.Animate().PopIn(medallion, 0.3, from: 0.2).PopIn(heading, 0.2, from: 0.6).SlideIn(prizes, 0, 80, 0.2);
    }

    public Tween Hide() => this.Animate().FadeOut(this);

    /// <summary>
    /// Only gains get a plus sign; zero and losses are written as they are.
    /// </summary>
    private static string Signed(int value) => value > 0 ? "+{0}".With(value) : value.ToText();

    private void Set(bool isProgressive, int coins, int score)
    {
        // One value sets both: a progressive popup starts with OK locked, a plain one can be
        // dismissed at once.
        progressiveMode = playingProgressAnimation = isProgressive;
        coinsText.Text = Signed(coins);
        scoreText.Text = Signed(score);
    }
}
