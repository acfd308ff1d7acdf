/*
 * Turns the depth of the active tab's page stack into a shown or hidden bottom bar. The base class
 * calls Apply when a page opens or closes or the tab changes, and Header_OnOpenShop handles the
 * header's own event.
 */
namespace Tavrin.Presentation.Home;

/// <summary>Shows the bottom bar on each tab's first page only, and opens the shop when the header asks for it.</summary>
public sealed class BottomNavigationStateUpdater(HomePageUI homePageUI) : BarStateUpdater(homePageUI)
{
    public void Header_OnOpenShop(ShopGroupType shopGroupType)
    {
        // Ignored while a tutorial plays, so the shop cannot pull the player out of it.
        if (TutorialDirector.instance is not { isPlaying: true })
        {
            HomePage.OpenShopUI(shopGroupType);
            UpdateState();
        }
    }

    protected override void Apply(int tab, PageStack stack)
    {
        if (tab == HomeTab.Groups)
        {
            Log.Info(string.Join(", ", stack.Select(page => page.GetType().Name)));
        }

        // The groups tab keeps the bar at depth 2 and loses it at 3, while shop, statistics and
        // settings lose it at 2.
        HomePage.bottomNavigation.SetVisibility(tab switch
        {
            HomeTab.Home => stack.depth == HomeUI.RestingDepth,
            HomeTab.Groups => stack.depth < 3,
            _ => stack.depth == 1,
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        HomePage.header.onOpenShop += Header_OnOpenShop;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        HomePage.header.onOpenShop -= Header_OnOpenShop;
    }
}
