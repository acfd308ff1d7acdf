using System.Runtime.CompilerServices;
using Tavrin.Testing;

namespace Tavrin.App.Tests;

/// <summary>The files of app/assets, for tests that need them without starting the user interface.</summary>
internal static class ShippedAssets
{
    public static string PathOf(string name) => Path.Combine(ThisFolder(), "../../app/assets", name);

    /// <summary>A device on which just these files are packaged.</summary>
    public static TestDevice Packaging(params string[] names)
    {
        var device = new TestDevice();
        foreach (var name in names)
        {
            device.PackagedFiles[name] = File.ReadAllBytes(PathOf(name));
        }

        return device;
    }

    private static string ThisFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;
}
