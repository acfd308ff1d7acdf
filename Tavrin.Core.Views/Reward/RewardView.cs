/*
 * Init hides the coin and stores its share, MoveToFristPosition fades it in on its way out, and
 * MoveToEndPosition flies it on, destroys it and hands the share to the callback. Both moves go
 * through MoveTo, which stops the tween before it and starts from wherever the coin then is.
 */
using Avalonia.Layout;
using Tavrin.Core.Views;

namespace Tavrin.Core.Reward;

/// <summary>One flying coin. Its points count from the centre of its <see cref="RewardHandler"/>, with y pointing up.</summary>
public sealed class RewardView : Component
{
    private Tween? _moveSequence;
    private int _reward;

    public RewardView()
    {
        Content = image;
        HorizontalAlignment = HorizontalAlignment.Center;
        VerticalAlignment = VerticalAlignment.Center;
    }

    public Picture image { get; } = new() { Asset = "coin", Size = 64 };

    public Point Position
    {
        get;
        set
        {
            field = value;
            // Offsets count y downwards, so a Position of (10, 20) is an offset of (10, -20).
            this.SetOffset(value.X, -value.Y);
        }
    }

    public void Init(int reward)
    {
        image.Opacity = 0;
        _reward = reward;
    }

    public void MoveToFristPosition(Point point) => MoveTo(point, 0.75).With(0.5, t => image.Opacity = t, Ease.InSine);

    public void MoveToEndPosition(Point point, Action<int> onEndPosition) => MoveTo(point, 0.5).OnComplete(() =>
    {
        Destroy();
        onEndPosition(_reward);
    });

    private Tween MoveTo(Point point, double seconds)
    {
        var from = Position;
        _moveSequence?.Stop();
        return _moveSequence = this.Animate().To(seconds, t => Position = from + ((point - from) * t), Ease.InSine);
    }
}
