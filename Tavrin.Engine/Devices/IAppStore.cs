namespace Tavrin.Engine;

/// <summary>The device's app store and the apps installed from it.</summary>
public interface IAppStore
{
    /// <summary>Opens the page where the player can rate the game.</summary>
    void ShowReviewDialogBox();

    bool IsPackageInstalled(string packageName);
}
