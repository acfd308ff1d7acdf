using Avalonia.Layout;
using Tavrin.Core.Views;

namespace Tavrin.Core.Tutorials;

/// <summary>The hand that nudges towards a tutorial's target, cycling through its pictures.</summary>
public sealed class Pointer : Component, ITutorialMark
{
    /// <summary>How far the hand extends from its fingertip, nudge included.</summary>
    internal const double Reach = HandSize + Nudge;

    private const double HandSize = 120;
    private const double Nudge = 18;

    private Tween? _nudging;

    public Pointer()
    {
        Content = image;
        HorizontalAlignment = HorizontalAlignment.Center;
        VerticalAlignment = VerticalAlignment.Center;
        IsHitTestVisible = false;
    }

    public Picture image { get; } = new() { Size = HandSize };

    /// <summary>The names of pictures that point upwards.</summary>
    public IReadOnlyList<string> sprites { get; init; } = ["backhand-index-pointing-up"];

    /// <summary>Seconds for each picture.</summary>
    public double speed { get; init; } = 1;

    public int currentSpriteIndex { get; private set; }

    // From above, the hand points at the anchor's mirror image, so that it covers no more of the target.
    Point ITutorialMark.Settle(Point anchor, Rect target, bool isBelow)
    {
        this.SetScale(1, isBelow ? 1 : -1);
        return anchor.WithY(isBelow ? anchor.Y + (HandSize / 2) : target.Top + (target.Bottom - anchor.Y) - (HandSize / 2));
    }

    protected override void OnEnable()
    {
        currentSpriteIndex = 0;
        ShowNextSprite();
        this.CallRepeating(speed, speed, ShowNextSprite);
        _nudging = this.Animate().To(0.9, t => image.SetOffset(0, Nudge * Math.Sin(Math.PI * t)), Ease.Linear).Loop();
    }

    protected override void OnDisable()
    {
        this.CancelCalls();
        _nudging?.Stop();
    }

    private void ShowNextSprite()
    {
        image.Asset = sprites[currentSpriteIndex];
        currentSpriteIndex = (currentSpriteIndex + 1) % sprites.Count;
    }
}
