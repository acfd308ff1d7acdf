namespace Tavrin.Core.Attributes;

/// <summary>The text that the player sees for a member of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DisplayNameAttribute(string text) : Attribute
{
    public string text { get; } = text;
}
