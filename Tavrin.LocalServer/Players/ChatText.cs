namespace Tavrin.LocalServer.Players;

/// <summary>Chat messages, private and in groups. The server passes on what people send untouched, and writes its bots' own.</summary>
public static class ChatText
{
    private const int Longest = 4000;

    /// <summary>A text in the client's message encoding: JSON inside JSON.</summary>
    public static string Encode(string text) => Wire.Write(new { type = 0, value = Wire.Write(new { text }) });

    /// <summary>The message as it came; refused when it is empty or too long.</summary>
    public static string Accept(string? message)
    {
        Refusal.If(string.IsNullOrWhiteSpace(message) || message.Length > Longest, ApiResultCode.SendMessageFailed, "این پیام فرستاده نشد");
        return message;
    }
}
