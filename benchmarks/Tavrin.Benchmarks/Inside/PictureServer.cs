/*
 * Answers HTTP over bare TCP, one request to a connection. The constructor starts listening and
 * leaves a loop in the background that hands each caller to a task of its own. AddressOf puts a
 * picture's index in the path, and Answer reads it back.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tavrin.Benchmarks.Inside;

/// <summary>Serves pictures to whoever asks, on the loopback, each at the path of its index and without a type.</summary>
internal sealed class PictureServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, so the address is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public PictureServer(IReadOnlyList<byte[]> pictures)
    {
        _listener.Start();
        Address = $"http://{_listener.LocalEndpoint}";
        // Ends when Dispose closes the listener, which makes the pending accept throw.
        _ = Task.Run(async () =>
        {
            while (true)
            {
                var caller = await _listener.AcceptTcpClientAsync();
                _ = Task.Run(() => Answer(caller, pictures));
            }
        });
    }

    public string Address { get; }

    public string AddressOf(int index) => $"{Address}/{index}";

    public void Dispose() => _listener.Dispose();

    private static async Task Answer(TcpClient caller, IReadOnlyList<byte[]> pictures)
    {
        using (caller)
        {
            var stream = caller.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            // "GET /3 HTTP/1.1" gives "/3", and so picture 3 below.
            var path = (await reader.ReadLineAsync())?.Split(' ')[1] ?? "/";
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            var picture = pictures[int.Parse(path.TrimStart('/'), System.Globalization.CultureInfo.InvariantCulture)];
            await stream.WriteAsync(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 200 OK\r\nContent-Length: {picture.Length}\r\nConnection: close\r\n\r\n"));
            await stream.WriteAsync(picture);
        }
    }
}
