/*
 * Init hides the text, writes the amount and starts the motion, which fades the text in, enlarges
 * it by half and lifts it, then fades it out and destroys the view.
 */
using Avalonia.Layout;
using Avalonia.Media;
using Tavrin.Core.Views;

namespace Tavrin.Core.Reward;

/// <summary>The amount that rises and fades above a burst of coins.</summary>
public sealed class TextRewardView : Component
{
    /// <summary>
    /// Applied as a negative y offset, which is upwards.
    /// </summary>
    private const double Rise = 50;

    public TextRewardView()
    {
        Content = text;
        HorizontalAlignment = HorizontalAlignment.Center;
        VerticalAlignment = VerticalAlignment.Center;
    }

    public TextBlock text { get; } = new()
    {
        Classes = { "number", "title" },
        Effect = new DropShadowEffect { Color = ((ISolidColorBrush)Palette.Brush("Bar")).Color, BlurRadius = 12, OffsetX = 0, OffsetY = 2 },
    };

    public void Init(int reward)
    {
        text.Opacity = 0;
        SetValue(reward);
        // Comes last, because the fade-in takes over from the zero opacity set above.
        MoveUP();
    }

    /// <summary>
    /// Zero counts as a gain and gets the plus; a negative amount gets no prefix here.
    /// </summary>
    public void SetValue(int reward) => text.Text = (reward < 0 ? "" : "+") + reward.ToText();

    /// <summary>Plays the whole motion, at whose end the view destroys itself.</summary>
    public void MoveUP() => this.Animate()
        .To(0.1, t => text.Opacity = t, Ease.InSine)
        .With(1, t => this.SetScale(double.Lerp(1, 1.5, t)), Ease.OutQuad)
        .With(1.1, t => this.SetOffset(0, -Rise * t), Ease.OutQuad)
        .At(0.6, 0.6, t => text.Opacity = 1 - t, Ease.InSine)
        .OnComplete(Destroy);
}
