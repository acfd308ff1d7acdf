using Tavrin.Presentation.Home;

namespace Tavrin.App.Tests.Home;

/// <summary>What a player does with the home scene's own parts.</summary>
public static class HomeSteps
{
    /// <summary>Clicks one of the bottom bar's buttons and waits for its tab.</summary>
    public static void OpenTab(this Player player, int tab)
    {
        var home = HomePageUI.Current;
        player.Click(home.bottomNavigation.buttons[tab].button);
        player.Wait(0.4);
        Assert.Equal(tab, home.pageNavigation.activePageIndex);
    }
}
