namespace Tavrin.Core.Views;

/// <summary>
/// A panel that opens over part of a page without being a page or a dialog, such as a sheet of filters. The back key closes
/// it before it goes to the page.
/// </summary>
public interface IClosesOnBack
{
    void Close();
}
