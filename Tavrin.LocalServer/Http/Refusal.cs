using System.Diagnostics.CodeAnalysis;

namespace Tavrin.LocalServer.Http;

/// <summary>A rule says no. Thrown, it undoes the transaction; the caller gets its code and its Persian message.</summary>
public sealed class Refusal(ApiResultCode code, string message) : Exception(message)
{
    public ApiResultCode Code { get; } = code;

    /// <summary>Only a late answer carries one.</summary>
    public object? Model { get; init; }

    public static void If([DoesNotReturnIf(true)] bool condition, ApiResultCode code, string message)
    {
        if (condition)
        {
            throw new Refusal(code, message);
        }
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, ApiResultCode code, string message) =>
        If(!condition, code, message);

    /// <summary>A text that a player typed, trimmed; refused by its Persian name when it is blank or too long.</summary>
    public static string UnlessText(string? text, int longest, string name)
    {
        If(string.IsNullOrWhiteSpace(text), ApiResultCode.Error, $"{name} را وارد کن");
        var trimmed = text.Trim();
        If(trimmed.Length > longest, ApiResultCode.Error, $"{name} بیش از حد طولانی است");
        return trimmed;
    }
}
