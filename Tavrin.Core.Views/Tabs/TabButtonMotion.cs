namespace Tavrin.Core.Views.Tabs;

/// <summary>The motion of a tab.</summary>
public abstract class TabButtonMotion : SelectMotion<TabButton>;
