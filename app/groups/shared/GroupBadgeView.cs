/*
 * Draws a group's badge as two stacked pictures, looked up by badge id in an injected descriptor.
 * Setting the id and injecting the descriptor each draw again, so they may come in either order.
 */
namespace Tavrin.Presentation.Groups;

/// <summary>A group's emblem on its shield.</summary>
public class GroupBadgeView : Component
{
    private readonly Picture _backgroundImage = new();
    private readonly Picture _iconImage = new();
    private GroupBadgeDescriptor? _groupBadgeDescriptor;

    public GroupBadgeView()
    {
        // Children are drawn in order, so the icon has to come second to lie on top of the
        // background.
        Content = Shield = new Panel { Children = { _backgroundImage, _iconImage } };
        Size = 96;
    }

    /// <summary>Width and height in one.</summary>
    public double Size
    {
        get => _iconImage.Size;
        set => _iconImage.Size = _backgroundImage.Size = value;
    }

    public int badgeId
    {
        get;
        set
        {
            field = value;
            Draw();
        }
    }

    protected Panel Shield { get; }

    public void InjectServices(GroupBadgeDescriptor groupBadgeDescriptor)
    {
        _groupBadgeDescriptor = groupBadgeDescriptor;
        Draw();
    }

    public virtual void Set(int badgeId) => this.badgeId = badgeId;

    private void Draw()
    {
        // Without a descriptor, or when it returns null for the id, both pictures are set to null,
        // which clears the badge drawn before.
        var badge = _groupBadgeDescriptor?.Get(badgeId);
        _backgroundImage.Asset = badge?.backgroundSprite;
        _iconImage.Asset = badge?.iconSprite;
    }
}
