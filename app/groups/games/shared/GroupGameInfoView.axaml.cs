using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Groups;

/// <summary>One side of the versus header: a group's badge and name, and its points once it has been given any.</summary>
public sealed partial class GroupGameInfoView : Component
{
    public GroupGameInfoView() => InitializeComponent();

    /// <summary>The side of the badge on which the points stand.</summary>
    public Dock PointsSide
    {
        get => DockPanel.GetDock(totalPointsText);
        set => DockPanel.SetDock(totalPointsText, value);
    }

    public void Set(int badgeId, string? displayName)
    {
        badgeView.Set(badgeId);
        displayNameText.Text = StringUtils.StripSurrogatePairs(OutsideText.ForDisplay(displayName, OutsideText.Name));
    }

    public void Set(int badgeId, string? displayName, int totalPoints)
    {
        Set(badgeId, displayName);
        totalPointsText.Text = totalPoints.ToText();
        totalPointsText.IsVisible = true;
    }
}
