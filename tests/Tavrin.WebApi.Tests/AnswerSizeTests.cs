/*
 * Checks that the size of an answer is bounded while it is being read, whether its length is
 * declared, left out or hidden by compression. Two tests send raw HTTP from the loopback server
 * through the transport and judge the finished request. The third feeds HttpTransport.ReadBounded
 * from Trickle, a stream that notes how it is read. WriteZeros and Compress make large bodies from
 * one small chunk, so that the test itself needs little memory.
 */
using System.Collections;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;
using Tavrin.Engine;

namespace Tavrin.WebApi.Tests;

public sealed class AnswerSizeTests : LoopbackTest
{
    private const int Limit = 1024 * 1024;
    /// <summary>
    /// 64 MB, far above the 5 MB that the first test lets the process allocate, so holding it whole
    /// cannot pass.
    /// </summary>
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
        // Packed before the measuring starts, so this work does not count towards the allocations.
        var body = framing == "gzip" ? Compress(length) : null;
        Server.Then(async stream =>
        {
            // For gzip the declared length is the packed one. 64 MB of zeros pack to well under 1
            // MB, so the limit has to hold for the unpacked bytes. With no length at all, the body
            // ends when the connection closes.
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
        // Counts what all threads allocate, the server's included, and buffers already dropped.
        // The bound of 5 MB leaves room for these.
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
        // Keeps the server from going on after the headers. It is released only once the request
        // has ended, so a client that waited for the body would hang until the engine's patience
        // ran out.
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

    [Theory]
    [InlineData(1000, 256 * Limit)]
    [InlineData(0, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 10)]
    [InlineData(100_000, 100_000)]
    [InlineData(100_001, 100_000)]
    [InlineData(Flood, 100_000)]
    [InlineData(4 * Limit, 64 * Limit)]
    [InlineData(Flood, 8 * Limit)]
    public async Task AnAnswerOfUnknownLengthGrowsFromASmallBufferAndIsRefusedOnceItPassesTheLimit(int length, int limit)
    {
        var body = new Trickle(length);
        using var content = new StreamContent(body);

        var bytes = await HttpTransport.ReadBounded(content, limit, CancellationToken.None);

        // Confirms that the length really is unknown: StreamContent can only work one out from a
        // seekable stream.
        Assert.Null(content.Headers.ContentLength);
        Assert.Equal(length <= limit ? length : null, bytes?.Length);
        // One byte past the limit is enough to tell a full answer from one too long: for length 11
        // and limit 10 all 11 bytes are read, for the flood at limit 100,000 just 100,001.
        Assert.Equal(Math.Min(length, limit + 1), body.Served);
        Assert.InRange(body.Buffers[0], 1, 64 * 1024);
        Assert.InRange(body.Buffers[^1], 1, limit + 1);
        // Each new buffer is larger than the last but at most twice its size, so memory follows
        // the bytes received and not the limit.
        Assert.All(body.Buffers.Zip(body.Buffers.Skip(1)), pair => Assert.InRange(pair.Second, pair.First + 1, 2 * pair.First));
    }

    /// <summary>
    /// Wraps the request in a one-step job, since Engine.Run takes an enumerator.
    /// </summary>
    private static IEnumerator Send(WebRequest request)
    {
        yield return request.Send();
    }

    private static async Task WriteZeros(Stream stream, int length)
    {
        var chunk = new byte[64 * 1024];
        for (var sent = 0; sent < length; sent += chunk.Length)
        {
            // The last chunk is cut to what remains: 1 MB and one byte go out as 16 full chunks
            // and a single byte.
            await stream.WriteAsync(chunk.AsMemory(0, Math.Min(chunk.Length, length - sent)));
        }
    }

    private static byte[] Compress(int length)
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before ToArray, as its last data is only written
        // then. ToArray still works on the memory stream that this closes too.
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

    /// <summary>A body of zeros that says nothing of its length and comes a few kilobytes at a time, as from a socket.</summary>
    private sealed class Trickle(int length) : Stream
    {
        public int Served { get; private set; }

        /// <summary>The lengths of the arrays read into, each once, in the order they came; not the one-byte look past a full one.</summary>
        public List<int> Buffers { get; } = [];

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            // Looks at the whole array behind the buffer, not at the slice asked for, so refilling
            // the same array adds nothing and only a new size is noted.
            if (MemoryMarshal.TryGetArray<byte>(buffer, out var segment) && segment.Array!.Length > 1 &&
                Buffers.LastOrDefault() != segment.Array.Length)
            {
                Buffers.Add(segment.Array.Length);
            }

            // A body of 10,000 bytes comes as 4096, 4096 and 1808; after that the count is 0,
            // which marks the end of the stream.
            var count = Math.Min(Math.Min(buffer.Length, 4096), length - Served);
            buffer.Span[..count].Clear();
            Served += count;
            return ValueTask.FromResult(count);
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
