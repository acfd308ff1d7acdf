using Tavrin.Core.Views.PageNavigations;
using Tavrin.Core.Views.Tabs;

namespace Tavrin.Presentation.Groups;

/// <summary>Joins a page's tab strip to the areas that it switches between.</summary>
internal static class SubPages
{
    public static void Drive(this TabContainer tabs, PageNavigation navigation)
    {
        navigation.Follow(tabs);
        tabs.onSelect += Sounds.ClickOnSelect;
        tabs.Initialize();
    }
}
