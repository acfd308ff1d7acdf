using Avalonia.Layout;

namespace Tavrin.Presentation.Shell;

/// <summary>One of the two players of a match, stacked, with their points beside the avatar.</summary>
public class GameStatusAvatarView : UserInfoView
{
    private readonly NumberFit _pointsFit = new() { Digits = 2 };
    private UnspecifiedCompetitor _unspecifiedCompetitor = new();

    public GameStatusAvatarView()
    {
        Layout = UserInfoLayout.Stacked;
        _pointsFit.Child = pointsText;
        pointsTextContainer.Child = _pointsFit;
        Body.Children.Insert(0, pointsTextContainer);
    }

    public TextBlock pointsText { get; } = new() { Classes = { "number", "bold" }, FontSize = 80, Text = "0" };

    public Border pointsTextContainer { get; } = new() { MinWidth = 100, Height = 152, VerticalAlignment = VerticalAlignment.Top };

    /// <summary>The side that faces the other player: "Left", the reader's start, for the one on the screen's left.</summary>
    public Dock PointsSide
    {
        get => DockPanel.GetDock(pointsTextContainer);
        set
        {
            // The two numbers keep the same distance from the dash between them, however many digits each has.
            DockPanel.SetDock(pointsTextContainer, value);
            _pointsFit.HorizontalAlignment = value == Dock.Left ? HorizontalAlignment.Left : HorizontalAlignment.Right;
        }
    }

    public string? points
    {
        get => pointsText.Text;
        set
        {
            pointsText.Text = string.IsNullOrEmpty(value) ? "0" : value;
            pointsVisibility |= !string.IsNullOrEmpty(value);
        }
    }

    public bool pointsVisibility
    {
        get => pointsTextContainer.IsVisible;
        set => pointsTextContainer.IsVisible = value;
    }

    public void InjectServices(UnspecifiedCompetitor unspecifiedCompetitor) => _unspecifiedCompetitor = unspecifiedCompetitor;

    public void Set(long userId, string? displayName, string? avatarPartIds, int level, int points)
    {
        Set(userId, displayName, avatarPartIds, normalizedExperience: 0, level, score: 0);
        this.points = points.ToText();
    }

    public void SetAsUnspecifiedCompetitor()
    {
        displayNameView?.Set(_unspecifiedCompetitor.id, _unspecifiedCompetitor.displayName);
        avatarView.Set(_unspecifiedCompetitor.avatarPartIds);
        levelVisibility = experienceVisibility = scoreVisibility = false;
        points = "0";
    }
}
