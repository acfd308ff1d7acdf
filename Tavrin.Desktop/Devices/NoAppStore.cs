using Tavrin.Engine;

namespace Tavrin.Desktop.Devices;

/// <summary>A desktop has no app store and none of its apps.</summary>
public sealed class NoAppStore : IAppStore
{
    public void ShowReviewDialogBox() => Log.Warning("The store's rating page is not available on this device");

    public bool IsPackageInstalled(string packageName) => false;
}
