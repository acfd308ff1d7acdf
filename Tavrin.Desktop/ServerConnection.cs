using Tavrin.Engine;
using Tavrin.LocalServer;

namespace Tavrin.Desktop;

/// <summary>The server that this run plays on: the one that was named, or else a local one that starts in the background.</summary>
internal sealed class ServerConnection : IDisposable
{
    private readonly Task<LocalGameServer>? _local;

    public ServerConnection(string? hostAddress, DataFolder data, DesktopSettings settings)
    {
        if (hostAddress is not null)
        {
            Address = Task.FromResult(hostAddress.TrimEnd('/'));
            return;
        }

        var options = new LocalServerOptions { DataFolder = data.PathOf("server"), Cryptography = settings.Cryptography };
        options = settings.LocalLoginCode is { } code ? options with { VerificationCode = code } : options;
        LocalLoginCode = options.VerificationCode;
        _local = LocalGameServer.StartAsync(options);
        Address = AddressOf(_local);
    }

    /// <summary>The code that the local server takes at every login, since it texts none; null for a named server.</summary>
    public string? LocalLoginCode { get; }

    /// <summary>Completes when there is something to talk to.</summary>
    public Task<string> Address { get; }

    public void Dispose()
    {
        if (_local is { IsCompletedSuccessfully: true })
        {
            // The window is gone by now; there is no frame left to hold up.
            _local.GetAwaiter().GetResult().DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private static async Task<string> AddressOf(Task<LocalGameServer> starting) => (await starting.ConfigureAwait(false)).Address;
}
