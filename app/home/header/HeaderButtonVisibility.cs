namespace Tavrin.Presentation.Home;

/// <summary>The elements that the header shows.</summary>
[Flags]
public enum HeaderButtonVisibility
{
    None = 0,
    Coins = 1,
    XP = 2,

    /// <summary>Has no element.</summary>
    Vip = 4,
    Back = 8,
    Help = 16,
    AllExceptBack = Coins | XP | Vip,
    AllExceptHelp = AllExceptBack | Back,
}
