using System.Diagnostics.CodeAnalysis;

namespace Tavrin.Engine;

/// <summary>The one test for an address that came from outside, before it is fetched, played or opened.</summary>
public static class WebAddress
{
    /// <summary>Accepts only absolute http and https addresses.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address)
    {
        address = Uri.TryCreate(text, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" ? parsed : null;
        return address is not null;
    }
}
