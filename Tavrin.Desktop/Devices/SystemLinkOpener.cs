using System.ComponentModel;
using System.Diagnostics;
using Tavrin.Engine;

namespace Tavrin.Desktop.Devices;

/// <summary>Hands a web address to the system's opener as a single argument; no shell ever reads it as script.</summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    public void Open(string? url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            Log.Warning("A link that is not an http or https address was not opened");
            return;
        }

        try
        {
            var opener = OperatingSystem.IsWindows()
                ? ChildProcess.StartInfo("rundll32.exe", "url.dll,FileProtocolHandler", address.AbsoluteUri)
                : ChildProcess.StartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", address.AbsoluteUri);
            Process.Start(opener)?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Error($"{Log.Quote(address.AbsoluteUri)} could not be opened: {Log.Quote(exception.Message)}");
        }
    }
}
