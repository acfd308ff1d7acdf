using System.Buffers.Text;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Tavrin.Engine;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Desktop.Devices;

/// <summary>This computer as the game's device. Its identity lives in the data folder, so two folders are two players.</summary>
public sealed class DesktopDevice(DataFolder data, ServerSettings server) : IDevice
{
    private const string IdFile = "device-id";

    // Ours are 32 characters; a file much longer than that, or with other characters, was damaged since.
    private const int LongestId = 128;

    public string UniqueId => field ??= ReadOrCreateId();

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    // It travels in a header, which takes ASCII only.
    public string OperatingSystem => field ??= string.Concat(RuntimeInformation.OSDescription.Where(letter => letter is >= ' ' and <= '~'));

    public string AppVersion => typeof(DesktopDevice).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public bool IsNetworkReachable =>
        (WebAddress.TryParse(server.hostAddress, out var address) && address.IsLoopback) || NetworkInterface.GetIsNetworkAvailable();

    public bool IsEditor => Debugger.IsAttached;

    /// <summary>The stored identity; one that was damaged counts as absent and is made anew, as on a first launch.</summary>
    private string ReadOrCreateId()
    {
        var path = data.PathOf(IdFile);
        if (File.Exists(path) && new FileInfo(path).Length <= LongestId
            && File.ReadAllText(path).Trim() is { Length: > 0 } stored && stored.All(letter => letter is > ' ' and <= '~'))
        {
            return stored;
        }

        var id = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(24));
        data.Write(IdFile, id);
        return id;
    }
}
