namespace Tavrin.Core;

/// <summary>A screen that other screens can be opened on.</summary>
public interface IPage
{
    PageStack stack { get; }

    /// <summary>Called with true when the page opens and with false when a page opened on it has closed.</summary>
    void OnOpen(bool initial);

    /// <summary>Asks the page to close; it may refuse.</summary>
    void Close();
}
