using System.Collections;
using System.Globalization;
using Avalonia.Media;
using Tavrin.Core.Extentions;
using Tavrin.Core.Utils;
using Tavrin.Core.Views;

namespace Tavrin.Core.Reward;

/// <summary>Bursts coins out around its own centre and flies them to a counter, which goes up by each one's share as it lands.</summary>
public sealed class RewardHandler : Component
{
    private const double BurstSeconds = 0.25;
    private const double ShakeStrength = 1;

    private readonly Panel _canvas = new();
    private Point _endPosition;
    private Tween? _landing;

    public RewardHandler()
    {
        Content = _canvas;
        FlowDirection = FlowDirection.LeftToRight;
        IsHitTestVisible = false;
    }

    /// <summary>Where the coins land; while it is inactive, where it was last.</summary>
    public required Control endTransform { get; init; }

    /// <summary>The counter's coin, which flashes at each landing.</summary>
    public required Control icon { get; init; }

    public Color iconColor { get; init; } = ((ISolidColorBrush)Palette.Brush("Primary")).Color;

    /// <summary>The counter's box, which shakes at each landing.</summary>
    public required Control container { get; init; }

    /// <summary>The counter's number.</summary>
    public required TextBlock text { get; init; }

    public Func<RewardView> rewardPrefab { get; init; } = () => new RewardView();

    public Func<TextRewardView> textRewardPrefab { get; init; } = () => new TextRewardView();

    /// <summary>How many coins fly for a reward.</summary>
    public static int GetRepeat(int reward) => reward switch
    {
        < 5 => reward,
        < 20_000 => 5,
        20_000 => 10,
        <= 100_000 => 15,
        _ => 25,
    };

    /// <summary>Where the coin of that number spreads to: later ones go farther.</summary>
    public static Point GetFirstPosition(double degree, int i) =>
        new Point(GameRandom.Range(2 * i, 70 + (5 * i)), GameRandom.Range(2 * i, (2 * i) + 83))
        * Matrix.CreateRotation(Matrix.ToRadians(degree));

    public void GetReward(Control? start, int reward)
    {
        if (start is null)
        {
            throw new ArgumentException("Start Transform Cannot Be Null");
        }

        if (reward <= 0)
        {
            throw new ArgumentException("You Can't Have Zero Or Less Zero Reward");
        }

        this.StartJob(Fly(start, reward));
    }

    public void OnEndPosition(int addedValue)
    {
        text.Text = (int.Parse(text.Text ?? "", CultureInfo.InvariantCulture) + addedValue).ToText();

        var (sin, cos) = Math.SinCos(GameRandom.Range(0, Math.Tau));
        var flash = new DropShadowEffect { Color = iconColor, BlurRadius = 24, OffsetX = 0, OffsetY = 0, Opacity = 0 };
        icon.Effect = flash;
        _landing?.Stop();
        _landing = this.Animate()
            .To(0.1, t => Shake(ShakeStrength * (1 - t) * Math.Cos(Math.Tau * t)), Ease.Linear)
            .With(0.1, t => flash.Opacity = t)
            .To(0.1, t => flash.Opacity = 1 - t)
            .OnComplete(() => icon.Effect = null);

        void Shake(double distance) => container.SetOffset(distance * cos, distance * sin);
    }

    protected override void OnFrame()
    {
        if (PositionOf(endTransform) is { } position)
        {
            _endPosition = position;
        }
    }

    private Point? PositionOf(Control control) =>
        control.AreaIn(_canvas)?.Center is { } point
            ? new Point(point.X - (_canvas.Bounds.Width / 2), (_canvas.Bounds.Height / 2) - point.Y)
            : null;

    private IEnumerator Fly(Control start, int reward)
    {
        var repeat = GetRepeat(reward);
        var (share, remainder) = Math.DivRem(reward, repeat);
        var sector = 360.0 / repeat;
        var angles = Enumerable.Range(0, repeat).Select(i => GameRandom.Range(sector * i, sector * (i + 1))).ToArray();
        GameRandom.Effects.Shuffle(angles);
        var coins = new List<RewardView>();
        yield return Staggered(repeat, i =>
        {
            var coin = rewardPrefab();
            _canvas.Children.Add(coin);
            coin.Position = PositionOf(start) ?? default;
            coin.Init(i == repeat ? share + remainder : share);
            coin.MoveToFristPosition(GetFirstPosition(angles[i - 1], i));
            coins.Add(coin);
        });

        yield return Wait.Seconds(0.5);
        var amount = textRewardPrefab();
        _canvas.Children.Add(amount);
        amount.Init(reward);

        yield return Wait.Seconds(0.5);
        yield return Staggered(repeat, i => coins[i - 1].MoveToEndPosition(_endPosition, OnEndPosition));
    }

    // On one timeline rather than a wait for each coin, which would take at least a frame apiece.
    private Tween Staggered(int count, Action<int> act)
    {
        var burst = this.Animate();
        foreach (var i in Enumerable.Range(1, count))
        {
            burst.At(BurstSeconds * i / count, 0, _ => act(i));
        }

        return burst;
    }
}
