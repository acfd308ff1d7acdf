/*
 * Shows a section's description, passed through OutsideText first, and keeps the subheader as its
 * model so that the view can be found by it.
 */
using Tavrin.Core.Utils;
namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>The line under a section's title.</summary>
public sealed partial class SubHeaderView : View
{
    public SubHeaderView() => InitializeComponent();

    public void SetModel(SubHeaderModel subHeader)
    {
        model = subHeader;
        descriptionText.Text = OutsideText.ForDisplay(subHeader.description, OutsideText.Message);
    }
}
