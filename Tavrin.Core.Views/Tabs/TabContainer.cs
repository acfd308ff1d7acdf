namespace Tavrin.Core.Views.Tabs;

/// <summary>A page's tab strip; its first tab is on the right.</summary>
/// <example><c>&lt;t:TabContainer&gt;&lt;t:TabButton Text="…" /&gt;&lt;t:TabButton Text="…" /&gt;&lt;/t:TabContainer&gt;</c></example>
public sealed class TabContainer : ButtonGroup<TabButton>
{
    public TabContainer() => Content = new Border { Classes = { "well", "segments" }, Child = Row };
}
