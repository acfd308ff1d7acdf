/*
 * Writes a device-id file into a temporary folder and reads UniqueId through a newly built
 * DesktopDevice, which stands for a launch, so that the file alone carries the identity from one
 * to the next.
 */
using Tavrin.Desktop.Devices;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.App.Tests.Desktop;

/// <summary>The device's identity is a file in the data folder, so it may be found damaged.</summary>
public sealed class DeviceIdTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("")]
    [InlineData(" \n")]
    [InlineData("two words")]
    [InlineData("\0\0\0\0")]
    [InlineData("شناسه")]
    [InlineData("a\u200cb")]
    [InlineData(null)]
    public void ADamagedIdIsMadeAnewAsOnAFirstLaunch(string? stored)
    {
        var path = Path.Combine(_folder.Path, "device-id");
        // The null row becomes 5,000 times "x", characters that an id may hold, so that its length
        // alone gets it replaced.
        File.WriteAllText(path, stored ?? new string('x', 5_000));

        var id = Device().UniqueId;

        Assert.Matches("^[A-Za-z0-9_-]{32}$", id);
        Assert.Equal(id, File.ReadAllText(path));
        Assert.Equal(id, Device().UniqueId);
    }

    [Fact]
    public void AnIdIsKeptFromLaunchToLaunch()
    {
        // Shorter than a new id and ended by a line feed, it is still kept, and read without the
        // line feed.
        File.WriteAllText(Path.Combine(_folder.Path, "device-id"), "Z3x_-9\n");
        Assert.Equal("Z3x_-9", Device().UniqueId);
    }

    private DesktopDevice Device() => new(new DataFolder(_folder.Path), new ServerSettings { hostAddress = "http://127.0.0.1:9", apiVersion = "1", probeAddress = "http://127.0.0.1:9/probe" });
}
