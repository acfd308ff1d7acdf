using System.Collections;
using System.IO.Compression;
using System.Text;
using Tavrin.Engine;

namespace Tavrin.WebApi.Tests;

public sealed class AnswerSizeTests : LoopbackTest
{
    private const int Limit = 1024 * 1024;
    private const int Flood = 64 * Limit;

    private HttpTransport Transport => Client.Get<HttpTransport>();

    [Theory]
    [InlineData(Limit, "length", true)]
    [InlineData(Limit, "", true)]
    [InlineData(Limit, "gzip", true)]
    [InlineData(Limit + 1, "length", false)]
    [InlineData(Limit + 1, "", false)]
    [InlineData(Limit + 1, "gzip", false)]
    [InlineData(Flood, "", false)]
    [InlineData(Flood, "gzip", false)]
    public void AnAnswerOverItsLimitIsNoAnswerAndIsNeverHeldWhole(int length, string framing, bool isAnswered)
    {
        var body = framing == "gzip" ? Compress(length) : null;
        Server.Then(async stream =>
        {
            var headers = framing switch
            {
                "length" => $"Content-Length: {length}\r\n",
                "gzip" => $"Content-Encoding: gzip\r\nContent-Length: {body!.Length}\r\n",
                _ => "",
            };
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nConnection: close\r\n{headers}\r\n"));
            await (body is null ? WriteZeros(stream, length) : stream.WriteAsync(body).AsTask());
        });

        var request = Transport.Get(Server.Address);
        request.MaxResponseBytes = Limit;
        var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        Engine.Run(Send(request));
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

        Assert.Equal(isAnswered ? WebRequestResult.Success : WebRequestResult.ConnectionError, request.Result);
        Assert.Equal(isAnswered ? length : 0, request.ResponseBytes.Length);
        Assert.InRange(allocated, 0, 5 * Limit);
    }

    [Fact]
    public void ALengthOverTheLimitIsRefusedBeforeAByteOfTheBodyIsAwaited()
    {
        var hold = new TaskCompletionSource();
        Server.Then(async stream =>
        {
            await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 1000000000\r\n\r\n"u8.ToArray());
            await hold.Task;
        });
        var request = Transport.Get(Server.Address);

        Engine.Run(Send(request));
        hold.SetResult();

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains($"{WebRequest.DefaultMaxResponseBytes}", request.Error);
    }

    private static IEnumerator Send(WebRequest request)
    {
        yield return request.Send();
    }

    private static async Task WriteZeros(Stream stream, int length)
    {
        var chunk = new byte[64 * 1024];
        for (var sent = 0; sent < length; sent += chunk.Length)
        {
            await stream.WriteAsync(chunk.AsMemory(0, Math.Min(chunk.Length, length - sent)));
        }
    }

    private static byte[] Compress(int length)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.SmallestSize))
        {
            var chunk = new byte[64 * 1024];
            for (var written = 0; written < length; written += chunk.Length)
            {
                gzip.Write(chunk, 0, Math.Min(chunk.Length, length - written));
            }
        }

        return packed.ToArray();
    }
}
