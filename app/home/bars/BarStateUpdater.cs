namespace Tavrin.Presentation.Home;

/// <summary>Keeps one of the home page's bars in step with the page on top of the tab on screen.</summary>
public abstract class BarStateUpdater(HomePageUI homePageUI) : Component
{
    protected HomePageUI HomePage => homePageUI;

    public void UpdateState()
    {
        if (homePageUI.GetActiveRootPage() is { } root)
        {
            Apply(homePageUI.pageNavigation.activePageIndex, root.stack);
        }
    }

    /// <param name="tab">One of <see cref="HomeTab"/>.</param>
    /// <param name="stack">The pages open on that tab.</param>
    protected abstract void Apply(int tab, PageStack stack);

    protected override void OnEnable()
    {
        Page.onEachPageOpened += OnPageChanged;
        Page.onEachPageClosed += OnPageChanged;
        homePageUI.pageNavigation.onPageShowing += OnTabChanged;
    }

    protected override void OnDisable()
    {
        Page.onEachPageOpened -= OnPageChanged;
        Page.onEachPageClosed -= OnPageChanged;
        homePageUI.pageNavigation.onPageShowing -= OnTabChanged;
    }

    private void OnPageChanged(Page page) => UpdateState();

    private void OnTabChanged(int tab) => UpdateState();
}
