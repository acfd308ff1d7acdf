namespace Tavrin.Presentation.Shell;

/// <summary>A panel of a search's further criteria, which go on applying to every search until they are cleared.</summary>
public interface IFilterPanel
{
    /// <summary>Whether any criterion differs from its default.</summary>
    bool isChanged { get; }

    bool IsVisible { get; }

    /// <summary>Raised when the panel has closed, so that the search can tell whether its criteria apply.</summary>
    event Action? Closed;

    void Open();

    void SetDefaultValues();
}

/// <summary>Ties a search's filter panel, the button that opens it and the band that says it applies.</summary>
public static class SearchFilters
{
    /// <summary>Shows the band and marks the opener while the criteria apply; clearing them searches again.</summary>
    public static void Follow(this FilterNotice notice, GameButton opener, IFilterPanel panel, Action search)
    {
        void Show() => notice.Show(panel.isChanged, opener, panel.IsVisible);

        opener.OnClickWithSound(() =>
        {
            panel.Open();
            Show();
        });
        panel.Closed += Show;
        notice.clearButton.Clicked += () =>
        {
            panel.SetDefaultValues();
            Show();
            search();
        };
    }
}
