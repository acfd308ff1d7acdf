namespace Tavrin.Presentation.Shell;

/// <summary>A panel of a search's further criteria, which go on applying to every search until they are cleared.</summary>
public interface IFilterPanel
{
    /// <summary>Whether any criterion differs from its default.</summary>
    bool isChanged { get; }

    /// <summary>The criteria as they stand: two readings are equal exactly when every criterion is the same.</summary>
    object criteria { get; }

    bool IsVisible { get; }

    /// <summary>Raised when the panel has closed, so that the search can tell whether its criteria apply.</summary>
    event Action? Closed;

    void Open();

    void Close();

    void SetDefaultValues();
}

/// <summary>
/// Ties a search's filter panel, the button that opens it and the band that says it applies, so that the band and the list
/// agree: criteria changed in the panel are searched with as soon as the panel closes, not only when search is pressed.
/// </summary>
public sealed class SearchFilters
{
    private readonly FilterNotice _notice;
    private readonly GameButton _opener;
    private readonly IFilterPanel _panel;
    private readonly Action _search;
    private object _listed;

    public SearchFilters(FilterNotice notice, GameButton opener, IFilterPanel panel, Action search)
    {
        (_notice, _opener, _panel, _search) = (notice, opener, panel, search);
        _listed = panel.criteria;
        opener.OnClickWithSound(() =>
        {
            panel.Open();
            Show();
        });
        panel.Closed += () =>
        {
            Show();
            if (!Equals(_listed, panel.criteria))
            {
                Search();
            }
        };
        notice.clearButton.Clicked += () =>
        {
            panel.SetDefaultValues();
            Show();
            Search();
        };
    }

    /// <summary>Searches with the criteria as they stand, which the list then shows.</summary>
    public void Search()
    {
        _listed = _panel.criteria;
        _search();
    }

    /// <summary>Puts the criteria back to their defaults and out of sight, for a list that no criteria shaped.</summary>
    public void Reset()
    {
        _panel.SetDefaultValues();
        _listed = _panel.criteria;
        _panel.Close();
    }

    private void Show() => _notice.Show(_panel.isChanged, _opener, _panel.IsVisible);
}
