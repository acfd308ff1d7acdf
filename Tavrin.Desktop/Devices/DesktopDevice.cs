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

    public string UniqueId => field ??= ReadOrCreateId();

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    // It travels in a header, which takes ASCII only.
    public string OperatingSystem => field ??= string.Concat(RuntimeInformation.OSDescription.Where(letter => letter is >= ' ' and <= '~'));

    public string AppVersion => typeof(DesktopDevice).Assembly.GetName().Version!.ToString(fieldCount: 3);

    public bool IsNetworkReachable =>
        (WebAddress.TryParse(server.hostAddress, out var address) && address.IsLoopback) || NetworkInterface.GetIsNetworkAvailable();

    public bool IsEditor => Debugger.IsAttached;

    private string ReadOrCreateId()
    {
        var path = data.PathOf(IdFile);
        if (!File.Exists(path))
        {
            data.Write(IdFile, Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(24)));
        }

        return File.ReadAllText(path).Trim();
    }
}
