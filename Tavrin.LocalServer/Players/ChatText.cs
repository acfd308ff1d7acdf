using Newtonsoft.Json;

namespace Tavrin.LocalServer.Players;

/// <summary>Chat messages, private and in groups. The server passes on what people send untouched, and writes its bots' own.</summary>
public static class ChatText
{
    private const int Longest = 4000;
    private const int TextKind = 0;
    private const int StickerKind = 1;

    /// <summary>A text in the client's message encoding: JSON inside JSON.</summary>
    public static string Encode(string text) => Wire.Write(new Envelope(TextKind, Wire.Write(new { text })));

    public static string EncodeSticker(int id) => Wire.Write(new Envelope(StickerKind, Wire.Write(new { id })));

    /// <summary>The message as it came; refused when it is too long or would break the chat of whoever reads it.</summary>
    public static string Accept(string? message) => message is { Length: <= Longest } && IsReadable(message)
        ? message
        : throw new Refusal(ApiResultCode.SendMessageFailed, "این پیام فرستاده نشد");

    private static bool IsReadable(string message)
    {
        try
        {
            return Wire.Read<Envelope>(message) is { type: TextKind or StickerKind, value: { } value }
                && Wire.Read<Content>(value) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private sealed record Envelope(int type, string? value);

    private sealed record Content(string? text, int id);
}
