namespace Tavrin.Presentation.Play;

/// <summary>
/// The breather before each question of a turn; a click anywhere goes on. It stays open under the questions until its owner
/// closes it, which it refuses while it waits.
/// </summary>
public sealed partial class GetReadyUI : Page
{
    private const double OpinionScale = 1.3;

    private Action<bool>? _onHide;
    private bool _forciblyClosed;
    private Tween? _opinionLeaving;

    public GetReadyUI()
    {
        InitializeComponent();
        clickButton.Clicked += OnPointerClick;
        backButton.Clicked += Close;
        clickArea.Tapped += (_, _) => Log.Guard(OnPointerClick);
        likeBUtton.Clicked += OnOpinionClick;
        disLikeBUtton.Clicked += OnOpinionClick;
    }

    public GetReadyStatus getReadyStatus { get; private set; }

    /// <summary>Waits before a question of a match. The handler is told whether the waiting was ended by force.</summary>
    public void Show(IPage parent, Category category, IReadOnlyList<bool> previousResults, Action<bool> onHide)
    {
        Show(parent, isFirst: previousResults.Count == 0, category, onHide);
        questionIndicator.IsVisible = true;
        questionIndicator.Set(previousResults);
    }

    /// <summary>Waits before a question of a group game, which has no lights.</summary>
    public void Show(IPage parent, bool isFirst, Category category, Action<bool> onHide)
    {
        (_onHide, _forciblyClosed) = (onHide, false);
        categoryCard.Set(category);
        questionIndicator.IsVisible = false;
        clickButton.Text = isFirst ? Strings.StartGame : Strings.NextQuestion;
        (clickButton.IsVisible, backButton.IsVisible) = (true, false);
        opinion.IsVisible = !isFirst;
        _opinionLeaving?.Stop();
        ChangeInteractableLikeAndDislike(true);
        DrawOpinion(1);
        if (isOpen)
        {
            SetGetReadyStatus();
        }
        else
        {
            Open(parent);
        }
    }

    /// <summary>The question did not come, so the button that now leads nowhere gives way to one that does as the back key.</summary>
    public void OfferWayBack() => (clickButton.IsVisible, backButton.IsVisible) = (false, true);

    public void ForceClose()
    {
        _forciblyClosed = true;
        Hide();
    }

    public void Hide()
    {
        getReadyStatus = GetReadyStatus.Closing;
        OnAnimationEvent_End();
    }

    public void OnPointerClick()
    {
        if (getReadyStatus == GetReadyStatus.Waiting)
        {
            Hide();
        }
    }

    public void OnAnimationEvent_End()
    {
        getReadyStatus = GetReadyStatus.None;
        _onHide?.Invoke(_forciblyClosed);
    }

    public void ChangeInteractableLikeAndDislike(bool value) => likeBUtton.IsEnabled = disLikeBUtton.IsEnabled = value;

    public void SetGetReadyStatus()
    {
        getReadyStatus = GetReadyStatus.Waiting;
        this.Animate().PopIn(foreground, from: 0.94);
    }

    public override void OnOpen(bool initial)
    {
        if (initial)
        {
            SetGetReadyStatus();
        }
    }

    protected override void CloseQuery()
    {
        if (getReadyStatus == GetReadyStatus.None)
        {
            base.CloseQuery();
        }
    }

    private void OnOpinionClick()
    {
        ChangeInteractableLikeAndDislike(false);
        _opinionLeaving = this.Animate().To(0.5, t => DrawOpinion(1 - t), Ease.InOutCirc);
    }

    private void DrawOpinion(double presence)
    {
        likeBUtton.SetScale(OpinionScale * presence);
        disLikeBUtton.SetScale(OpinionScale * presence);
        opinionText.Opacity = presence;
    }
}
