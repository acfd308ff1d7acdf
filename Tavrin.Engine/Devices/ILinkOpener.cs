namespace Tavrin.Engine;

/// <summary>Opens web pages in the system's browser.</summary>
public interface ILinkOpener
{
    /// <summary>Opens an absolute http or https address; anything else is logged and ignored.</summary>
    void Open(string? url);
}
