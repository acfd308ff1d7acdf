/*
 * Checks the flight of reward coins from a button to a counter: how the reward is split among
 * them, where they land, and that their randomness stays apart from the game's; a last test covers
 * the spinning coin alone. xUnit makes a new instance for each test, so the counter starts at 120
 * each time. The flight tests put the counter, button and handler in one Gallery before asking for
 * a reward.
 */
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Tavrin.Core.Reward;

namespace Tavrin.App.Tests.Framework;

public sealed class RewardTests
{
    private readonly TextBlock _number = new() { Classes = { "number", "bold" }, Text = "120" };
    private readonly GameButton _start =
        new() { Text = "جایزه", Margin = new Thickness(200, 0, 200, 400), VerticalAlignment = VerticalAlignment.Bottom };
    private readonly Picture _icon = new() { Asset = "coin", Size = 36 };
    private readonly Border _counter;
    private readonly RewardHandler _handler;

    public RewardTests()
    {
        _counter = new Border
        {
            Classes = { "pill" },
            Margin = new Thickness(32),
            HorizontalAlignment = HorizontalAlignment.Right,
            VerticalAlignment = VerticalAlignment.Top,
            Child = new DockPanel { HorizontalSpacing = 10, Children = { _icon, _number } },
        };
        _handler = new RewardHandler { endTransform = _icon, icon = _icon, container = _counter, text = _number };
    }

    [AvaloniaTheory]
    [InlineData(3, 3, 1, 1)]
    [InlineData(7, 5, 1, 3)]
    [InlineData(20_000, 10, 2000, 2000)]
    [InlineData(20_001, 15, 1333, 1339)]
    [InlineData(250_000, 25, 10_000, 10_000)]
    public void EachCoinAddsItsShareAndTheFlightTakesTheSameTime(int reward, int coins, int share, int lastShare)
    {
        var shares = new List<int>();
        // Each change of the text is recorded as its gain over 120 and the shares so far. A reward
        // of 7 in five coins goes 121, 122, 123, 124, 127, so the last coin brings the remainder,
        // 3.
        _number.PropertyChanged += (_, change) =>
        {
            if (change.Property == TextBlock.TextProperty)
            {
                shares.Add(int.Parse(_number.Text!) - 120 - shares.Sum());
            }
        };
        using var gallery = new Gallery(_counter, _start, _handler);

        _handler.GetReward(_start, reward);
        // No coin may land within 1.7 seconds and all must have landed by 2.4, whether there are 3
        // or 25.
        gallery.Wait(1.7);
        Assert.Empty(shares);
        gallery.Wait(0.7);

        Assert.Equal([.. Enumerable.Repeat(share, coins - 1), lastShare], shares);
        Assert.Empty(gallery.Shown<RewardView>());
    }

    [AvaloniaFact]
    public void CoinsLandWhereAHiddenCounterWasLast()
    {
        var trigger = new TestReward { TestTransform = _start, InputReward = 50_000, RewardHandler = _handler };
        using var gallery = new Gallery(_counter, _start, _handler, trigger);
        Assert.Throws<ArgumentException>(() => _handler.GetReward(null, 5));
        Assert.Throws<ArgumentException>(() => _handler.GetReward(_start, 0));
        // The landing point is measured while the counter is still visible, as it is hidden in
        // mid-flight.
        var landing = gallery.CentreOf(_icon);

        gallery.Press(PhysicalKey.A);
        gallery.Screenshot("Reward-burst", 1.1);
        _counter.IsVisible = false;
        var last = gallery.Shown<RewardView>().Last();
        gallery.Screenshot("Reward-flight", 0.7);
        // The last coin leaves the tree once it lands, so its centre is noted at each move and the
        // final one remains.
        var seenAt = default(Point);
        ((Transform)last.RenderTransform!).Changed += (_, _) => seenAt = gallery.CentreOf(last);
        gallery.SeesNo<RewardView>();

        Assert.InRange(Point.Distance(landing, seenAt), 0, 1);
        Assert.Equal("50120", _number.Text);
    }

    // How far a flight has got when the next question is dealt depends on the frames that it happened to get.
    [AvaloniaFact]
    public void AFlightDrawsNothingFromTheSourceThatDealsAnswers()
    {
        using var gallery = new Gallery(_counter, _start, _handler);
        GameRandom.Shared = new Random(5);

        _handler.GetReward(_start, 250_000);
        gallery.Wait(2.4);

        // Equal first numbers from the same seed show that the flight took none from the shared
        // source.
        Assert.Equal(new Random(5).Next(), GameRandom.Shared.Next());
    }

    [AvaloniaFact]
    public void ASpinningCoinRestsOnItsFirstFrame()
    {
        var coin = new CoinAnimationController { Sprites = ["coin", "trophy"] };
        using var gallery = new Gallery(coin);
        // Stopping while the second sprite shows proves that StopAnimation goes back to the first.
        gallery.Until(() => coin.Image.Asset == "trophy", seconds: 0.3);

        coin.StopAnimation();

        for (var frame = 0; frame < 8; frame++)
        {
            gallery.Frame();
            Assert.Equal("coin", coin.Image.Asset);
        }
    }
}
