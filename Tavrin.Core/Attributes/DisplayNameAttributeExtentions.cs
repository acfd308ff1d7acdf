using System.Reflection;

namespace Tavrin.Core.Attributes;

/// <summary>Reads <see cref="DisplayNameAttribute"/>.</summary>
public static class DisplayNameAttributeExtentions
{
    /// <summary>The member's text, or null when it has none or the value names no member.</summary>
    public static string? GetDisplayName(this Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<DisplayNameAttribute>()?.text;
}
