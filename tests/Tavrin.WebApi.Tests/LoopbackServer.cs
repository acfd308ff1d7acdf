/*
 * Accepts connections on a background loop and serves them independently. Serve reads the request,
 * takes the next queued reaction, records the request for the test to see, and lets the reaction
 * write to the stream before the connection closes. Tests queue reactions from their own thread
 * while connections are served on others, hence the concurrent queues.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tavrin.Testing;

namespace Tavrin.WebApi.Tests;

/// <summary>HTTP on a real socket that misbehaves to order. Each connection gets the next queued reaction, or is dropped.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<Func<Stream, Task>> _reactions = new();
    private readonly ConcurrentQueue<SentRequest> _requests = new();

    public LoopbackServer()
    {
        _listener.Start();
        // The chosen port is known only after Start.
        Address = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(AcceptAll);
    }

    public string Address { get; }

    public SentRequest[] Requests => [.. _requests];

    public LoopbackServer Succeeds() => Answers(200, """{"code":0}""");

    /// <summary>
    /// The length counts bytes, not characters: four Persian letters count as 8. Extra headers must
    /// each end with their own line break.
    /// </summary>
    public LoopbackServer Answers(int status, string body, string headers = "") =>
        Writes($"HTTP/1.1 {status} Reason\r\n{headers}Connection: close\r\n"
            + $"Content-Length: {Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}");

    /// <summary>Sends the text as it is and closes the connection.</summary>
    public LoopbackServer Writes(string text) => Then(async stream => await stream.WriteAsync(Encoding.UTF8.GetBytes(text)));

    /// <summary>Lets the reaction write what it will on the next connection, which closes when it ends.</summary>
    public LoopbackServer Then(Func<Stream, Task> reaction)
    {
        _reactions.Enqueue(reaction);
        return this;
    }

    public LoopbackServer NeverAnswers() => Then(_ => Task.Delay(Timeout.Infinite, _stop.Token));

    public void Dispose()
    {
        // Ends the accept loop and the connections held open by NeverAnswers.
        _stop.Cancel();
        _listener.Dispose();
    }

    private static async Task<SentRequest> Read(Stream stream)
    {
        // Latin-1 has one character for each byte, so the content length counts characters.
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var start = (await reader.ReadLineAsync())!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The blank line after the headers splits into a single piece, which fails the pattern and
        // ends the loop.
        while ((await reader.ReadLineAsync())!.Split(": ", 2) is [var name, var value])
        {
            headers[name] = value;
        }

        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return new SentRequest(start[0], start[1], Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body)), headers);
    }


    private async Task AcceptAll()
    {
        while (true)
        {
            // Not awaited, so a connection that is never answered does not hold up the next one.
            _ = Serve(await _listener.AcceptTcpClientAsync(_stop.Token));
        }
    }

    private async Task Serve(TcpClient connection)
    {
        using (connection)
        {
            var request = await Read(connection.GetStream());
            // Taken before the request is recorded: once a test sees the request, a reaction it
            // queues next belongs to a later connection.
            _reactions.TryDequeue(out var reaction);
            _requests.Enqueue(request);
            await (reaction?.Invoke(connection.GetStream()) ?? Task.CompletedTask);
        }
    }
}
