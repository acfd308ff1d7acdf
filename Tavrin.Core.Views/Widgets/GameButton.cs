using Avalonia.Automation;
using Avalonia.Layout;
using Avalonia.Media;

namespace Tavrin.Core.Views;

/// <summary>
/// The game's button; its looks are the style classes in Theme/Buttons.axaml. Give it a <see cref="Text"/> with an
/// <see cref="Icon"/> or a <see cref="Picture"/>, or any content.
/// </summary>
public class GameButton : Button
{
    public static readonly StyledProperty<string?> TextProperty = AvaloniaProperty.Register<GameButton, string?>(nameof(Text));
    public static readonly StyledProperty<string?> IconProperty = AvaloniaProperty.Register<GameButton, string?>(nameof(Icon));
    public static readonly StyledProperty<string?> PictureProperty = AvaloniaProperty.Register<GameButton, string?>(nameof(Picture));
    public static readonly StyledProperty<bool> IsFlatProperty = AvaloniaProperty.Register<GameButton, bool>(nameof(IsFlat));
    public static readonly StyledProperty<bool> IsStackedProperty = AvaloniaProperty.Register<GameButton, bool>(nameof(IsStacked));

    private Caption? _caption;

    /// <summary>The click, for handlers that need no arguments.</summary>
    public event Action? Clicked;

    /// <summary>The caption, which is also the button's automation name.</summary>
    public string? Text
    {
        get => GetValue(TextProperty);
        set => SetValue(TextProperty, value);
    }

    public string? Icon
    {
        get => GetValue(IconProperty);
        set => SetValue(IconProperty, value);
    }

    public string? Picture
    {
        get => GetValue(PictureProperty);
        set => SetValue(PictureProperty, value);
    }

    /// <summary>Whether the button lacks the solid edge.</summary>
    public bool IsFlat
    {
        get => GetValue(IsFlatProperty);
        set => SetValue(IsFlatProperty, value);
    }

    /// <summary>Whether the picture stands above the text rather than before it.</summary>
    public bool IsStacked
    {
        get => GetValue(IsStackedProperty);
        set => SetValue(IsStackedProperty, value);
    }

    protected override Type StyleKeyOverride => typeof(GameButton);

    protected override void OnClick()
    {
        // A press can outlast the opening of a dialog, and a key can arrive at a button that has been covered since.
        if (Stage.CanReach(this))
        {
            Log.Guard(() =>
            {
                base.OnClick();
                Clicked?.Invoke();
            });
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        var property = change.Property;
        if (property == IsFlatProperty)
        {
            PseudoClasses.Set(":flat", IsFlat);
        }
        else if (property == TextProperty || property == IconProperty || property == PictureProperty)
        {
            Content = _caption ??= new Caption();
            _caption.Show(this);
            if (property == TextProperty)
            {
                AutomationProperties.SetName(this, Text);
            }
        }
        else if (property == FontSizeProperty || property == IsStackedProperty)
        {
            _caption?.Show(this);
        }
    }

    private sealed class Caption : DockPanel
    {
        private readonly Icon _icon = new();
        private readonly Picture _picture = new();
        private readonly FittedText _text = new() { TextAlignment = TextAlignment.Center, TextWrapping = TextWrapping.NoWrap };

        public Caption()
        {
            HorizontalSpacing = 14;
            HorizontalAlignment = HorizontalAlignment.Center;
            Children.AddRange([_icon, _picture, _text]);
        }

        public void Show(GameButton button)
        {
            var side = button.IsStacked ? Dock.Top : Dock.Left;
            SetDock(_icon, side);
            SetDock(_picture, side);
            _icon.Kind = button.Icon;
            _icon.Size = button.IsStacked ? 56 : button.FontSize * 1.2;
            _icon.IsVisible = button.Icon is not null;
            _picture.Asset = button.Picture;
            _picture.Size = button.IsStacked ? 56 : button.FontSize * 1.35;
            _picture.IsVisible = button.Picture is not null;
            _text.Text = button.Text;
            _text.Margin = new Thickness(0, button.IsStacked ? 0 : button.FontSize / 8, 0, 0); // The font sits high in its line.
            _text.MaxFontSize = button.FontSize;
            _text.IsVisible = !string.IsNullOrEmpty(button.Text);
            HorizontalSpacing = _text.IsVisible ? 14 : 0;
        }
    }
}
