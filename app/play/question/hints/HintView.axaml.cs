using Avalonia.Automation;

namespace Tavrin.MiniGames;

/// <summary>The tile of a <see cref="PaidHint"/>: its picture, its name and its price.</summary>
public sealed partial class HintView : Component
{
    public HintView() => InitializeComponent();

    public void Set(string caption, string picture)
    {
        (captionText.Text, image.Asset) = (caption, picture);
        AutomationProperties.SetName(button, caption);
    }

    /// <summary>The price is yellow while the player has the coins for it, and red otherwise.</summary>
    public void ShowPrice(int coins, bool isAffordable)
    {
        price.Value = coins;
        price.Classes.Set("short", !isAffordable);
    }
}
