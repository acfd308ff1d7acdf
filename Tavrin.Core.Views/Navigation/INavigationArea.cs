namespace Tavrin.Core.Views.PageNavigations;

/// <summary>What a <see cref="PageNavigation"/> tells an area, or the root page of an area that is a <see cref="PageHost"/>.</summary>
public interface INavigationArea
{
    /// <summary>The area is about to be left.</summary>
    void PageNavigation_OnPageHide() { }

    /// <summary>The area is being entered and is active.</summary>
    void PageNavigation_OnPageShowing() { }

    /// <summary>The switch to the area has finished.</summary>
    void PageNavigation_OnPageShowed() { }
}
