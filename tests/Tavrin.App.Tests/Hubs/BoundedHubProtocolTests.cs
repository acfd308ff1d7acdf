/*
 * Checks that the size limit put around the JSON hub protocol refuses oversized messages,
 * including ones whose end has not arrived yet. Read turns the three possible results of parsing
 * into words: a parsed message, a wait for more bytes, or a refusal by InvalidDataException.
 */
using System.Buffers;
using System.Text;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Tavrin.Presentation.WebSocket;

namespace Tavrin.App.Tests.Hubs;

public sealed class BoundedHubProtocolTests
{
    private const int Limit = 100;

    private readonly BoundedHubProtocol _protocol = new(new NewtonsoftJsonHubProtocol(), Limit);

    /// <summary>
    /// The limit itself is still allowed. At 100 characters an ended message parses and an open one
    /// waits; at 101 both are refused, so an endless message cannot keep filling the buffer.
    /// </summary>
    [Theory]
    [InlineData(Limit, true, "ping")]
    [InlineData(Limit, false, "waits")]
    [InlineData(Limit + 1, true, "refused")]
    [InlineData(Limit + 1, false, "refused")]
    [InlineData(100 * Limit, false, "refused")]
    public void AMessageOverTheLimitIsRefusedWholeOrInPart(int length, bool isEnded, string outcome)
    {
        var message = """{"type":6,"padding":""}""";
        // Pads inside the empty string, just before its closing quote, so the JSON stays valid.
        // The text is 23 characters long, so a length of 100 takes 77 more; the end mark is not
        // counted.
        message = message.Insert(message.Length - 2, new string('x', length - message.Length));
        var input = new ReadOnlySequence<byte>(Encoding.UTF8.GetBytes(message + (isEnded ? "\u001e" : "")));

        var read = Read(input);

        Assert.Equal(outcome, read);
    }

    [Fact]
    public void EachMessageOfABufferIsJudgedByItself()
    {
        var input = new ReadOnlySequence<byte>(Encoding.UTF8.GetBytes("{\"type\":6}\u001e{\"type\":6,\"x\":\"" + new string('x', Limit) + "\"}\u001e"));

        // Parsing moves the input past the first message, so the Read below sees only the second,
        // oversized one.
        Assert.True(_protocol.TryParseMessage(ref input, new NoBinder(), out var first));
        Assert.IsType<PingMessage>(first);
        Assert.Equal("refused", Read(input));
    }

    private string Read(ReadOnlySequence<byte> input)
    {
        try
        {
            return _protocol.TryParseMessage(ref input, new NoBinder(), out var parsed) ? (parsed is PingMessage ? "ping" : "other") : "waits";
        }
        catch (InvalidDataException)
        {
            return "refused";
        }
    }

    private sealed class NoBinder : IInvocationBinder
    {
        public IReadOnlyList<Type> GetParameterTypes(string methodName) => [];

        public Type GetReturnType(string invocationId) => typeof(object);

        public Type GetStreamItemType(string streamId) => typeof(object);
    }
}
