namespace Tavrin.App.Tests.Framework;

/// <summary>Tabs, their areas and the bottom bar, declared as a screen declares them.</summary>
public sealed partial class TabbedScreen : Component
{
    public TabbedScreen()
    {
        InitializeComponent();
        areas.Follow(tabs);
    }
}
