namespace Tavrin.Presentation.Pages;

/// <summary>The shop tab: the coin catalogue.</summary>
public sealed partial class ShopUI : Page
{
    public ShopUI() => InitializeComponent();

    public ShopGroupType? scrollTargetGroup { get; private set; }

    public void RegisterScrollTo(ShopGroupType group) => scrollTargetGroup = group;

    protected override void OnCreate() => Open(null);
}
