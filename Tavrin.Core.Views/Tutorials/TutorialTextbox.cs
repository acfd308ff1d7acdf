using Avalonia.Automation;
using Avalonia.Layout;
using Tavrin.Core.Views;

namespace Tavrin.Core.Tutorials;

/// <summary>A tutorial's words on a card that pops in when it is enabled, and that can be clicked.</summary>
public sealed class TutorialTextbox : Component, ITutorialMark
{
    private readonly TextBlock _text = new() { Classes = { "large", "wrap", "center" } };
    private readonly Animator _animator;

    public TutorialTextbox()
    {
        button.Content = _text;
        button.Clicked += OnButtonClick;
        Content = button;
        Margin = new Thickness(64, 0);
        VerticalAlignment = VerticalAlignment.Center;
        _animator = new Animator(this).Add("Open", clip => clip.PopIn(button)).Add("Close", clip => clip.FadeOut(button));
    }

    public event Action? onClick;

    /// <summary>Raised when the closing has ended, which leaves the box inactive.</summary>
    public event Action? onClose;

    public GameButton button { get; } = new() { Classes = { "card" }, Padding = new Thickness(32, 28) };

    public bool closeOnClick { get; set; }

    public string? Text
    {
        get => _text.Text;
        set
        {
            _text.Text = value;
            AutomationProperties.SetName(button, value);
        }
    }

    public void Close() => _animator.Play("Close").OnComplete(() =>
    {
        IsVisible = false;
        onClose?.Invoke();
    });

    // Across the whole width, and far enough from the target to leave room for a pointer.
    Point ITutorialMark.Settle(Point anchor, Rect target, bool isBelow)
    {
        var distance = Pointer.Reach + (Bounds.Height / 2);
        var y = isBelow ? Math.Max(anchor.Y, target.Bottom) + distance : Math.Min(anchor.Y, target.Top) - distance;
        return new Point(Bounds.Center.X, y);
    }

    protected override void OnEnable() => _animator.Play("Open");

    protected override void OnDisable() => _animator.Stop();

    private void OnButtonClick()
    {
        onClick?.Invoke();
        if (closeOnClick)
        {
            Close();
        }
    }
}
