/*
 * Slides between the settings list and a detail panel holding the opened page. A row's click opens
 * its page on this one, and FollowStackWithDetailPanel then compares the page stack with
 * _isDetailShown and plays the clip that brings them together. One clip runs at a time: changes
 * during a motion wait until its end handler compares again. Services must be injected before the
 * rows are used or the counters updated.
 */
using Tavrin.Core.Views.PageNavigations;

namespace Tavrin.Presentation.Pages;

/// <summary>The settings tab: a list of buttons, most of which open a page in the detail panel.</summary>
public sealed partial class SettingsUI : Page, INavigationArea
{
    private const string ShowClip = "ShowContentDetailPanel";
    private const string HideClip = "HideContentDetailPanel";
    private const double SlideDistance = 120;

    private readonly Animator _animator;
    private InvitationSharer _invitationSharer = null!;
    private IStartupService _startupService = null!;
    private ILinkOpener _linkOpener = null!;
    private AppSettings _appSettings = null!;
    /// <summary>
    /// The side the panel was last sent to, which during a motion is where it is heading, not where
    /// it is.
    /// </summary>
    private bool _isDetailShown;

    public SettingsUI()
    {
        InitializeComponent();
        _animator = new Animator(this)
            .Add(ShowClip, clip => clip.FadeOut(contentPanel, 0.06).SlideIn(contentDetailPanel, SlideDistance, 0, 0.2))
            .Add(HideClip, clip => clip.FadeOut(contentDetailPanel, 0.06).SlideIn(contentPanel, -SlideDistance, 0, 0.2));

        Bind<AccountSettingUI>(accountButton);
        Bind<AudioSettingsUI>(audioButton);
        Bind<ChatSettingsUI>(chatButton);
        Bind<ReportSettingsUI>(reportButton);
        Bind<CreateQuizSettingsUI>(createQuizButton);
        Bind<FAQSettingsUI>(faqButton);
        Bind<AboutUsUI>(aboutButton);
        inviteButton.OnClickWithSound(OnInviteFriend);
        followButton.OnClickWithSound(OnFollowUs);
        tutorialButton.OnClickWithSound(OnTutorial);
    }

    /// <summary>Whether the detail panel is on its way in or out.</summary>
    public bool isInTransition { get; private set; }

    public void InjectServices(
        InvitationSharer invitationSharer, IStartupService startupService, ILinkOpener linkOpener, AppSettings appSettings)
    {
        _invitationSharer = invitationSharer;
        _startupService = startupService;
        _linkOpener = linkOpener;
        _appSettings = appSettings;
    }

    public void UpdateUnreadReportsCounter()
    {
        reportButton.unreadCounter.intValue = _startupService.RequireGameData().notSeenReportCount.totalValue;
        // Find may give no reports page, and then only the row's counter is updated.
        subPages.Find<ReportSettingsUI>()?.UpdateUnreadCounters();
    }

    /// <summary>The account button has no counter.</summary>
    public int UpdateAccountSettingsCounter() => 0;

    public void OnBackButtonClick() => Close();

    public void OnInviteFriend() => _invitationSharer.Share(this);

    public void OnFollowUs() => _linkOpener.Open(_appSettings.channelAddress);

    public void OnTutorial() =>
        TesmoVideoPlayer.Show(Strings.TutorialTitle, _startupService.RequireGameData().settings.tutorialVideoUrl);

    public void OnAnimationEvent_EndShowContentDetailPanel()
    {
        // Must be cleared before the next call, which starts nothing while a motion is marked as
        // running.
        isInTransition = false;

        // A page may have opened or closed during the motion.
        FollowStackWithDetailPanel();
        // If the page closed while the panel slid in, the call above has just started the hide
        // clip: _isDetailShown is false but isInTransition is true, so the panel stays visible
        // until that clip ends.
        contentDetailPanel.IsVisible = _isDetailShown || isInTransition;
    }

    public void PageNavigation_OnPageShowing()
    {
        scrollView.NormalizedPosition = 1;
        // Lets the panel follow the closings below at once, even if a motion was under way.
        isInTransition = false;
        while (hasChild)
        {
            stack.Peek().Close();
        }
    }

    /// <summary>
    /// Runs on every opening, first or not, so that the panel slides away once no page is left on
    /// this one.
    /// </summary>
    public override void OnOpen(bool initial) => FollowStackWithDetailPanel();

    protected override void OnCreate() => Open(null);

    protected override void CloseQuery() => CloseTopOfStack();

    protected override void OnClose()
    {
        Log.Info("Closing");
        base.OnClose();
    }

    private void Bind<TPage>(MenuRow row)
        where TPage : Page, new() => row.RegisterOnClick(() =>
        {
            contentDetailPanel.Title = row.Text;
            // The end of a hide clip leaves the panel invisible, so it has to be shown before it
            // can slide in.
            contentDetailPanel.IsVisible = true;
            subPages.Get<TPage>().Open(this);
            FollowStackWithDetailPanel();
        });

    private void FollowStackWithDetailPanel()
    {
        // Set before the motion test, so the list stops taking clicks as soon as a page is open,
        // even in the middle of a motion.
        contentPanel.IsHitTestVisible = !hasChild;
        if (!isInTransition && _isDetailShown != hasChild)
        {
            // Both fields are set before the clip plays, so a call made during the motion does not
            // start a second one.
            _isDetailShown = hasChild;
            isInTransition = true;
            _animator.Play(_isDetailShown ? ShowClip : HideClip).OnComplete(OnAnimationEvent_EndShowContentDetailPanel);
        }
    }
}
