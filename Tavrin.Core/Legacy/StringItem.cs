namespace Tavrin.Core.Legacy;

/// <summary>A named text of the <see cref="StringTable"/>.</summary>
public sealed record StringItem(string? key = null, string? value = null);
