/*
 * Assembles the components of the home scene around one HomePageUI, which the director, the hubs
 * and both bar updaters receive, so that they act on the same page.
 */
namespace Tavrin.Presentation.Home;

/// <summary>The scene in which the player spends all time after start-up.</summary>
public static class HomeScene
{
    public static Scene Create()
    {
        var homePage = new HomePageUI();
        var tutorials = HomeTutorials.CreateManager();
        var director = new TutorialDirector(homePage, tutorials);
        // Attached before the scene is handed out, because the page can raise this event as early
        // as its first frame.
        homePage.FirstRunEnded += director.PlayWhenDue;
        return GameScenes.With(
            new NotificationManager(),
            homePage,
            tutorials,
            director,
            new HomeHubs(homePage),
            new AntiTimeCheat(),
            new HeaderStateUpdater(homePage),
            new BottomNavigationStateUpdater(homePage),
            new FirebaseInitializer());
    }
}
