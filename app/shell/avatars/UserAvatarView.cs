/*
 * Draws an avatar picture beneath a ring and finds that picture through AvatarService. Set and
 * SetAvatar both go through Show, which runs at once when the service is present and otherwise
 * holds the request until InjectServices replays it.
 */
using Avalonia.Controls.Shapes;

namespace Tavrin.Presentation.Shell;

/// <summary>A player's round picture in a white ring.</summary>
public sealed class UserAvatarView : Component
{
    private readonly Ellipse _ring = new() { Stroke = Palette.Brush("Light") };
    private AvatarService? _avatarService;
    private Action? _showOnceInjected;

    public UserAvatarView()
    {
        Content = new Panel { Children = { Avatar, _ring } };
        Size = 96;
    }

    public Picture Avatar { get; } = new() { Margin = new Thickness(1) };

    public string? AvatarPartIds { get; private set; }

    public IReadOnlyList<int> parts { get; private set; } = [];

    /// <summary>The diameter.</summary>
    public double Size
    {
        get => Width;
        set
        {
            Width = Height = value;
            _ring.StrokeThickness = Math.Clamp(value / 30, 3, 6);
        }
    }

    public void InjectServices(AvatarService avatarService)
    {
        // Must be assigned before the replay, because the held action calls Show again and would
        // only store itself anew.
        _avatarService = avatarService;
        _showOnceInjected?.Invoke();
        _showOnceInjected = null;
    }

    public void Set(string? avatarPartIds)
    {
        AvatarPartIds = avatarPartIds;
        Show(service =>
        {
            parts = service.GetAvatarPartIds(avatarPartIds);
            // A look of "1003-1007" gives 1003; one with no id from 1000 to 1999 falls back to
            // 1000.
            SetAvatar(service.PartId(parts, AvatarService.FirstAvatarId, AvatarService.AvatarIdLimit));
        });
    }

    public void SetAvatar(int id) => Show(service => Avatar.Asset = service.AvatarSprite(id));

    // A row is often filled before it is added to its list, and so before it has the service.
    private void Show(Action<AvatarService> show)
    {
        if (_avatarService is null)
        {
            // Overwrites an earlier held request, so the last one wins.
            _showOnceInjected = () => Show(show);
        }
        else
        {
            show(_avatarService);
        }
    }
}
