/*
 * Shows one scheduled reward: its amount, a sprite picked by that amount, and a mark for today.
 * Set may be called repeatedly on one view. The highlight is kept only as the "today" class on the
 * background, which IsToday reads back.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Pages;

/// <summary>The kinds of daily reward.</summary>
public enum DailyRewardCategory
{
    Coin = 0,
}

/// <summary>One day of the daily reward's schedule.</summary>
public sealed partial class DailyRewardView : Component
{
    private static readonly Dictionary<DailyRewardCategory, string> UnitNames = new() { [DailyRewardCategory.Coin] = "{0} سکه" };

    /// <summary>From the smallest amount up.</summary>
    private static readonly string[] CoinSprites = ["coin", "money-bag"];

    private Tween? _shine;

    public DailyRewardView() => InitializeComponent();

    public string? Day
    {
        get => dayText.Text;
        set => dayText.Text = value;
    }

    public bool IsToday => backgroundImage.Classes.Contains("today");

    public void Set(DailyRewardServiceModel reward, bool highlight)
    {
        if (reward.coins is { } coins)
        {
            rewardText.Text = UnitNames[DailyRewardCategory.Coin].With(coins);
            // One coin gives index 0, "coin"; two or more are clamped to index 1, "money-bag".
            singleIconImage.Asset = CoinSprites[Math.Clamp(coins - 1, 0, CoinSprites.Length - 1)];
        }

        backgroundImage.Classes.Set("today", highlight);
        // The previous loop stops first, or two would pulse the same icon, and an unhighlighted
        // day would keep pulsing.
        _shine?.Stop();
        _shine = highlight ? this.Animate().Pause(0.7).Pulse(singleIconImage, 0.6, peak: 1.2).Loop() : null;
    }
}
