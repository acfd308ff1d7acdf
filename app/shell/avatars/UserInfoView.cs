/*
 * Builds one control tree that four layouts rearrange: a dock panel holding the avatar with its
 * level badge, an optional score pill, and a column of name, experience bar and detail line. The
 * constructor joins the fixed parts and then assigns the layout, which sizes, docks and shows
 * them. Set passes a player's values to the property setters, which write to the parts that exist
 * and turn them visible. Assigning the layout replaces or drops the experience bar, and assigning
 * HasScore replaces the score, so both come before the values. Click buttons are made on first
 * use.
 */
using Avalonia.Automation;
using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Tavrin.Core.Utils;
using ProgressBar = Tavrin.Core.Dialogs.ProgressBar;

namespace Tavrin.Presentation.Shell;

/// <summary>
/// A player as lists, headers and dialogs show them. <see cref="Layout"/> and <see cref="HasScore"/> say which elements
/// it has; values for the others are ignored. It lets clicks through to its row until one of its own clicks is asked for.
/// </summary>
public class UserInfoView : Component
{
    private readonly Panel _nameSlot = new();
    private readonly StackPanel _lines = new() { VerticalAlignment = VerticalAlignment.Center };
    private readonly DisplayNameView _name = new();
    private Amount? _score;

    public UserInfoView()
    {
        levelTextContainer.Child = new NumberFit { Digits = 3, Child = levelText };
        avatarViewContainer.Children.AddRange([avatarView, levelTextContainer]);
        _nameSlot.Children.Add(_name);
        _lines.Children.Add(_nameSlot);
        Content = Body = new DockPanel { VerticalSpacing = 8, Children = { avatarViewContainer, _lines } };
        // Row is already the enum's zero value, but assigning it runs ApplyLayout for the first
        // time, which needs Body and the name's slot in place.
        Layout = UserInfoLayout.Row;
    }

    /// <summary>
    /// Adding or removing a handler creates the covering button if there is none yet, and the
    /// button stays when its last handler goes.
    /// </summary>
    public event Action onAvatarViewClick
    {
        add => avatarViewButton.Clicked += value;
        remove => avatarViewButton.Clicked -= value;
    }

    public event Action onDisplayNameClick
    {
        add => displayNameButton.Clicked += value;
        remove => displayNameButton.Clicked -= value;
    }

    /// <summary>Also resets <see cref="AvatarSize"/> to the layout's own, so set it first.</summary>
    public UserInfoLayout Layout
    {
        get;
        set
        {
            field = value;
            ApplyLayout();
        }
    }

    public double AvatarSize
    {
        get => avatarView.Size;
        set
        {
            avatarView.Size = value;
            // The badge is 0.3 of the avatar, held between 34 and 48: size 96 gives 28.8 and so
            // 34, size 136 gives 40.8, and size 200 gives 60 and so 48.
            var badge = Math.Clamp(value * 0.3, 34, 48);
            levelTextContainer.MinWidth = levelTextContainer.Height = badge;
            levelText.FontSize = badge * 0.6;
        }
    }

    /// <summary>Whether the score stands at the row's end, or under a stacked name.</summary>
    public bool HasScore
    {
        get => scoreTextContainer is not null;
        set
        {
            Body.Children.Remove(scoreTextContainer!);
            // The new Amount does not take over the old one's text, so assigning true again also
            // discards the score.
            _score = value ? new Amount { Picture = "trophy" } : null;
            scoreTextContainer = value
                ? new Border { Classes = { "pill" }, Child = _score, HorizontalAlignment = HorizontalAlignment.Center }
                : null;
            if (scoreTextContainer is not null)
            {
                // A DockPanel gives its last child the space that is left, so the score goes in
                // before _lines, which must stay last.
                Body.Children.Insert(Body.Children.Count - 1, scoreTextContainer);
                DockScore();
            }
        }
    }

    /// <summary>The screen's own line under the name, such as a role or a match's result.</summary>
    public Control? Detail
    {
        get;
        set
        {
            _lines.Children.Remove(field!);
            field = value;
            if (value is not null)
            {
                _lines.Children.Add(value);
            }
        }
    }

    public UserAvatarView avatarView { get; } = new();

    /// <summary>Holds the avatar and its level; a screen may add a mark of its own, such as "online".</summary>
    public Panel avatarViewContainer { get; } =
        new() { HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };

    public GameButton avatarViewButton => field ??= Cover(avatarViewContainer, nameof(avatarViewButton), "آواتار", corner: 200);

    /// <summary>
    /// The name view outlives layout changes; null here makes Set skip the name, and ApplyLayout
    /// hide the whole column, when the layout has none.
    /// </summary>
    public DisplayNameView? displayNameView => Layout == UserInfoLayout.Avatar ? null : _name;

    public GameButton displayNameButton => field ??= Cover(_nameSlot, nameof(displayNameButton), "نام کاربری", corner: 16);

    public ProgressBar? experienceBar { get; private set; }

    public TextBlock levelText { get; } =
        new() { Classes = { "number", "bold" }, Foreground = Palette.Brush("Light"), Margin = new Thickness(6, 2, 6, -2) };

    public Border levelTextContainer { get; } = new()
    {
        Background = Palette.Brush("Accent"),
        BorderBrush = Palette.Brush("Light"),
        BorderThickness = new Thickness(2),
        CornerRadius = new CornerRadius(24),
        HorizontalAlignment = HorizontalAlignment.Right,
        VerticalAlignment = VerticalAlignment.Bottom,
        Margin = new Thickness(0, 0, -4, -2),
        IsVisible = false,
    };

    public Border? scoreTextContainer { get; private set; }

    public string? avatar
    {
        get => avatarView.AvatarPartIds;
        set
        {
            avatarView.Set(value);
            avatarVisibility = true;
        }
    }

    /// <summary>From 0 to 1; -1 in a layout without the bar.</summary>
    public double experience
    {
        get => experienceBar?.amount ?? -1;
        set
        {
            // Without a bar the value is dropped, not kept for a later layout.
            experienceBar?.amount = value;
            experienceVisibility = true;
        }
    }

    public string? level
    {
        get => levelText.Text;
        set
        {
            levelText.Text = value;
            levelVisibility = true;
        }
    }

    public string? score
    {
        get => _score?.Text;
        set
        {
            _score?.Text = value;
            scoreVisibility = true;
        }
    }

    public bool avatarVisibility
    {
        get => avatarViewContainer.IsVisible;
        set => avatarViewContainer.IsVisible = value;
    }

    public bool experienceVisibility
    {
        get => experienceBar is { IsVisible: true };
        set => experienceBar?.IsVisible = value;
    }

    public bool levelVisibility
    {
        get => levelTextContainer.IsVisible;
        set => levelTextContainer.IsVisible = value;
    }

    public bool scoreVisibility
    {
        get => scoreTextContainer is { IsVisible: true };
        set => scoreTextContainer?.IsVisible = value;
    }

    protected DockPanel Body { get; }

    private bool IsStacked => Layout == UserInfoLayout.Stacked;

    /// <summary>
    /// The setters called here turn their elements visible, so a caller who wants one hidden must
    /// hide it after this call.
    /// </summary>
    public void Set(long userId, string? displayName, string? avatarPartIds, double normalizedExperience, int level, long score)
    {
        displayNameView?.Set(userId, displayName);
        experience = normalizedExperience;
        this.level = level.AsLevel().ToText();
        this.score = score.ToText();
        avatar = avatarPartIds;
    }

    /// <summary>
    /// The button is added after what the slot already holds, so it lies on top and takes the
    /// clicks there.
    /// </summary>
    private static GameButton Cover(Panel slot, string name, string automationName, double corner)
    {
        var button = new GameButton { Name = name, Classes = { "bare" }, CornerRadius = new CornerRadius(corner) };
        AutomationProperties.SetName(button, automationName);
        slot.Children.Add(button);
        return button;
    }

    private void ApplyLayout()
    {
        var isHeader = Layout == UserInfoLayout.Header;
        // This runs the AvatarSize setter, so the badge is resized as well: 152 gives a badge of
        // 45.6 with text of 27.36.
        AvatarSize = IsStacked ? 152 : isHeader ? 136 : 96;
        DockPanel.SetDock(avatarViewContainer, IsStacked ? Dock.Top : Dock.Left);
        DockScore();
        Body.HorizontalSpacing = isHeader || Layout == UserInfoLayout.Row ? 20 : 0;
        _lines.IsVisible = displayNameView is not null;
        _lines.VerticalAlignment = IsStacked ? VerticalAlignment.Top : VerticalAlignment.Center;
        _nameSlot.HorizontalAlignment = IsStacked ? HorizontalAlignment.Center : HorizontalAlignment.Left;
        TextElement.SetFontSize(_name, isHeader ? 42 : 34);

        _lines.Children.Remove(experienceBar!);
        // The old bar's amount is not carried over, even when Header is assigned twice, so
        // experience must be set again.
        experienceBar = isHeader ? new ProgressBar { Height = 20, Margin = new Thickness(0, 8, 0, 0) } : null;
        if (experienceBar is not null)
        {
            // Index 0 is the name's slot, so 1 puts the bar under the name and over any detail.
            _lines.Children.Insert(1, experienceBar);
        }
    }

    /// <summary>
    /// Runs from both HasScore and ApplyLayout, so the score is docked to the proper edge whichever
    /// is set first.
    /// </summary>
    private void DockScore() => scoreTextContainer?.SetValue(DockPanel.DockProperty, IsStacked ? Dock.Bottom : Dock.Right);
}
