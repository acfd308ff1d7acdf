using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Tavrin.Presentation.WebSocket;

/// <summary>
/// A hub's protocol that refuses a message longer than the limit, whole or still arriving, before the protocol it wraps reads
/// it. The refusal ends the connection, as a server that hangs up does.
/// </summary>
public sealed class BoundedHubProtocol(IHubProtocol inner, int maxMessageBytes) : IHubProtocol
{
    // Each message of the text protocol ends with this byte.
    private const byte RecordSeparator = 0x1e;

    public string Name => inner.Name;

    public int Version => inner.Version;

    public TransferFormat TransferFormat => inner.TransferFormat;

    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        // Only as far as the limit is looked at: whatever lies beyond it, the message is too long.
        var looked = input.Length > maxMessageBytes ? input.Slice(0, maxMessageBytes + 1) : input;
        if (looked.PositionOf(RecordSeparator) is null && looked.Length > maxMessageBytes)
        {
            throw new InvalidDataException($"The server sent a message longer than {maxMessageBytes} bytes.");
        }

        return inner.TryParseMessage(ref input, binder, out message);
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => inner.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => inner.GetMessageBytes(message);

    public bool IsVersionSupported(int version) => inner.IsVersionSupported(version);
}
