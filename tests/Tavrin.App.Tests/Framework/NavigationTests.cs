/*
 * Checks page switching, the tab strip and the bottom bar, most of it once per kind of motion,
 * because the rules must hold whichever motion runs. A tab strip drives a PageNavigation through
 * Follow, so one click selects a tab and then switches the page. Events go into one list per test,
 * where their order and their count both matter: a refused switch shows up as a missing entry.
 * Waits are chosen to land inside or after a motion, so changing a duration can break a test.
 */
using Tavrin.Core;
using Tavrin.Core.Views.BottomNavigations;
using Tavrin.Core.Views.BottomNavigations.Buttons;
using Tavrin.Core.Views.PageNavigations;
using Tavrin.Core.Views.Tabs;

namespace Tavrin.App.Tests.Framework;

public sealed class NavigationTests
{
    private readonly List<string> _events = [];

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASwitchIsAnnouncedInOrderAndRefusesAnotherUntilItEnds(bool byAnimator)
    {
        var (plain, hosted) = (new Area("plain", _events), new Area("hosted", _events));
        // Three kinds of page: an area placed directly, an area inside a PageHost, which must hear
        // its callbacks too, and a border that has none.
        var navigation = new PageNavigation { pages = { plain, new PageHost { Children = { hosted } }, new Border() } };
        navigation.motion = byAnimator ? new AnimatePageNavigationMotion() : navigation.motion;
        navigation.onPageHide += (previous, active) => _events.Add($"hide {previous} {active}");
        navigation.onPageShowing += active => _events.Add($"showing {active}");
        navigation.onPageShowed += (previous, active) => _events.Add($"showed {previous} {active}");
        using var gallery = new Gallery(navigation);
        hosted.Open(null);

        navigation.NavigateToPage(0);
        // Opened above, but its page has not been navigated to, so it must not be created yet.
        Assert.False(hosted.Life.IsCreated);
        navigation.NavigateToPage(1);
        // Refused, because the switch to page 1 is still running; nothing about page 2 may appear
        // among the events.
        navigation.NavigateToPage(2);
        gallery.Frame();
        // During the switch neither the old page nor the new one takes input.
        Assert.False(Stage.CanReach(plain) || Stage.CanReach(hosted));
        gallery.Until(() => !navigation.isInTransition);

        // A page hears its own callback before the matching event: plain Hide before hide, hosted
        // Showing before showing 1. The hide event still carries the indexes from before the
        // switch, -1 and 0, and the showed event those after it, 0 and 1.
        Assert.Equal(["showing 0", "plain Hide", "hide -1 0", "hosted Showing", "showing 1", "hosted Showed", "showed 0 1"], _events);
        Assert.Equal(["hosted"], gallery.Texts);
        // The page left behind is out of sight and reach, but stays active.
        Assert.True(plain.IsActive);

        navigation.NavigateToPage(0);
        gallery.Click("plain");
        Assert.Equal(["plain"], gallery.Texts);
    }

    [AvaloniaFact]
    public void AnInactiveNavigationSwitchesAtOnce()
    {
        var navigation =
            new PageNavigation { IsVisible = false, pages = { new TextBlock { Text = "first" }, new TextBlock { Text = "second" } } };
        using var gallery = new Gallery(navigation);

        navigation.NavigateToPage(0);
        navigation.NavigateToPage(1);
        navigation.IsVisible = true;

        // Nobody could see a motion while the navigation was hidden, so none may be pending when
        // it appears.
        Assert.False(navigation.isInTransition);
        gallery.Frame(0);
        Assert.Equal(["second"], gallery.Texts);
    }

    [AvaloniaTheory]
    [InlineData("tween")]
    [InlineData("animator")]
    [InlineData("none")]
    public void TabsLightOneButtonAndTheAreasFollow(string motion)
    {
        var tabs = Tabs("کاربران", "گروه‌ها", "دوستان");
        foreach (var tab in tabs.buttons)
        {
            // The tween is the motion a button has by default; null means no motion at all.
            tab.motion = motion switch { "tween" => tab.motion, "animator" => new AnimateTabButtonMotion(), _ => null };
        }

        var navigation = new PageNavigation { pages = { new Border(), new Border(), new Border() } };
        navigation.Follow(tabs);
        // Notes the selected index, whether it was the first selection, and whether its transition
        // was skipped.
        tabs.onSelect += (initial, skipped) => _events.Add($"{tabs.selectedIndex} {initial} {skipped}");
        using var gallery = new Gallery(new StackPanel { Children = { tabs, navigation } });

        gallery.Click("کاربران");
        gallery.Click("گروه‌ها");
        gallery.Click("دوستان");
        gallery.Wait(0.6);

        // Only a tab without a motion is ready for the next click at once.
        string[] expected = ["0 True True", "1 False False", "2 False False"];
        var last = motion == "none" ? 2 : 1;
        // The first selection skips its transition, so the second click is accepted in all cases.
        // With a motion the third click is lost and last is 1, which leaves two entries; without
        // one, all three remain.
        Assert.Equal(expected[..(last + 1)], _events);
        Assert.Equal(last, navigation.activePageIndex);
        Assert.Equal([tabs.buttons[last]], tabs.buttons.Where(tab => tab.pressedImage.IsVisible));
    }

    [AvaloniaFact]
    public void AStripHiddenInMidSelectionComesBackAtRest()
    {
        var tabs = Tabs("کاربران", "گروه‌ها");
        using var gallery = new Gallery(tabs);

        // Starts a motion that hiding the strip cuts off. What is left of it must not light tab 1
        // again after tab 0 is selected.
        tabs.Select(1, skipTransition: false);
        tabs.IsVisible = false;
        tabs.IsVisible = true;
        tabs.Select(0, skipTransition: true);
        gallery.Wait(0.4);

        Assert.Equal([true, false], tabs.buttons.Select(tab => tab.pressedImage is { IsVisible: true, Opacity: 1 }));
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBottomBarTakesInputOnlyWhileItIsFullyShown(bool byAnimator)
    {
        var screen = new TabbedScreen();
        var bar = screen.bar;
        if (byAnimator)
        {
            bar.motion = new AnimateBottomNavigationMotion();
            // The bar and its buttons move separately, so both need the other motion.
            bar.buttons.ToList().ForEach(button => button.motion = new AnimateBottomNavigationButtonMotion());
        }

        using var gallery = new Gallery(screen);
        Assert.False(bar.IsShown());

        bar.SetVisibility(true);
        gallery.Wait(0.1);
        // Turned back in mid-motion, twice. The bar must still end fully shown and not stop
        // halfway.
        bar.SetVisibility(false);
        gallery.Wait(0.1);
        bar.SetVisibility(true);
        gallery.Wait(0.2);
        Assert.False(Stage.CanReach(bar));
        // The bar was out of reach a moment ago, so this click can land only once it is fully up.
        // That is why full height and opacity hold right after it.
        gallery.Click("فروشگاه");
        Assert.Equal((0, 136, 1), (bar.selectedIndex, bar.ShownHeight, bar.Opacity));

        // Lets the selection made by the click finish before the next one.
        gallery.Wait(0.3);
        bar.Select(3, skipTransition: true);
        // One frame is enough, as the transition is skipped.
        gallery.Frame();
        Assert.Equal([0, 0, 0, 1, 0], bar.buttons.Select(button => button.selectedImage.Opacity));

        bar.SetVisibility(false);
        gallery.Wait(0.6);
        Assert.False(bar.IsShown() || Stage.CanReach(bar));
    }

    [AvaloniaFact]
    public void TabsReadFromTheRightAndTheBarFromTheLeft()
    {
        var screen = new TabbedScreen();
        var (tabs, bar) = (screen.tabs, screen.bar);
        using var gallery = new Gallery(screen);
        bar.buttons[3].unreadCounter.intValue = 12;
        bar.SetVisibility(true);

        gallery.Screenshot("TabsAndBottomBar", settleSeconds: 0.6);

        Assert.True(gallery.Shows("کاربری نیست") && !gallery.Shows("گروهی نیست"));
        // The first tab lies furthest right, while the first button of the bar lies furthest left.
        Assert.True(gallery.CentreOf(tabs.buttons[0]).X > gallery.CentreOf(tabs.buttons[1]).X);
        Assert.True(gallery.CentreOf(bar.buttons[0]).X < gallery.CentreOf(bar.buttons[1]).X);
    }

    private static TabContainer Tabs(params string[] captions)
    {
        var tabs = new TabContainer();
        tabs.buttons.AddRange(captions.Select(caption => new TabButton { Text = caption }));
        return tabs;
    }

    /// <summary>
    /// A page that writes down the navigation callbacks it receives, under its own name, in the
    /// list of the test.
    /// </summary>
    private sealed class Area : Page, INavigationArea
    {
        private readonly Action<string> _note;

        public Area(string name, List<string> events) =>
            (Content, _note) = (new GameButton { Text = name }, what => events.Add($"{name} {what}"));

        public void PageNavigation_OnPageHide() => _note("Hide");

        public void PageNavigation_OnPageShowing() => _note("Showing");

        public void PageNavigation_OnPageShowed() => _note("Showed");
    }
}
