/*
 * Switches between the match history and the statistics, and refreshes the active one. A page
 * change and PageNavigation_OnPageShowed both lead to RefreshActiveTab, which may run often, since
 * each child has a ReloadGate that decides whether a load really starts.
 */
using Tavrin.Core.Views.PageNavigations;

namespace Tavrin.Presentation.Social;

/// <summary>The root of the statistics tab: the player's finished matches and their figures.</summary>
public sealed partial class StatisticsUI : Page, INavigationArea
{
    public const int HISTORY_INDEX = 0;
    public const int STATS_INDEX = 1;

    public StatisticsUI()
    {
        InitializeComponent();
        // Subscribed before Follow, so a page change that Follow sets off is not missed.
        pageNavigation.onPageShowing += _ => RefreshActiveTab();
        pageNavigation.Follow(tabContainer);
    }

    public bool isHistoryUIActive => pageNavigation.activePageIndex == HISTORY_INDEX;

    public bool isStatsUIActive => pageNavigation.activePageIndex == STATS_INDEX;

    public void PageNavigation_OnPageShowed() => RefreshActiveTab();

    protected override void OnCreate() => Open(null);

    protected override void CloseQuery() => CloseTopOfStack();

    protected override void OnClose()
    {
        Log.Info("Closing");
        base.OnClose();
    }

    private void RefreshActiveTab()
    {
        if (isStatsUIActive)
        {
            statsUI.ShowCurrentUserProfile();
        }
        else if (isHistoryUIActive)
        {
            historyUI.OnActivate();
        }
    }
}
