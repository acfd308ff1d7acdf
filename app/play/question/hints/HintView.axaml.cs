using Avalonia.Automation;

namespace Tavrin.MiniGames;

/// <summary>The tile of a <see cref="PaidHint"/>: its picture, its name and its price.</summary>
public sealed partial class HintView : Component
{
    public HintView() => InitializeComponent();

    /// <summary>A lit tile stands out even while it cannot be clicked.</summary>
    public void SetLit(bool isLit)
    {
        button.Classes.Set("lit", isLit);
        button.Classes.Set("solid", isLit);
    }

    /// <summary>A hint that is in force is lit, and has a tick in place of its price.</summary>
    public void SetBought(bool isBought)
    {
        SetLit(isBought);
        (boughtMark.IsVisible, price.IsVisible) = (isBought, !isBought);
    }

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
