namespace Tavrin.Presentation.Pages;

/// <summary>The avatars on sale for coins.</summary>
public sealed partial class AvatarShopUI : Page
{
    public AvatarShopUI() => InitializeComponent();
}
