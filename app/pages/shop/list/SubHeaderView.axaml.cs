namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>The line under a section's title.</summary>
public sealed partial class SubHeaderView : View
{
    public SubHeaderView() => InitializeComponent();

    public void SetModel(SubHeaderModel subHeader)
    {
        model = subHeader;
        descriptionText.Text = subHeader.description;
    }
}
