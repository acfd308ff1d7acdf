/*
 * Opens the support thread of a chosen category and holds back the next report for a while after
 * one is sent. The constructor ties each category's button to a fetch by the shared thread view,
 * and the viewer opens only when that fetch succeeds. The thread's Sent event starts the cooldown,
 * which OnFrame then counts down.
 */
namespace Tavrin.Presentation.Pages;

/// <summary>The support page: the categories with their unread replies, then one category's thread.</summary>
public sealed partial class ReportSettingsUI : SettingsSubPage
{
    private IStartupService _startupService = null!;

    public ReportSettingsUI()
    {
        InitializeComponent();
        categoryMaps =
        [
            new(contentButton, ReportType.Content),
            new(bugButton, ReportType.Bug),
            new(suggestionButton, ReportType.SuggestionCriticism),
            new(contactButton, ReportType.ContactUs),
            new(paymentButton, ReportType.Payment),
        ];
        foreach (var map in categoryMaps)
        {
            // ShowViewer runs as the fetch's callback, so after a failed fetch the player stays on
            // the categories.
            map.button.RegisterOnClick(() => thread.Fetch(map.category, () => ShowViewer(map)));
        }

        // One time is kept for the whole page, so a report in one category also holds back the
        // others.
        thread.Sent += () => sentReportTime = ServerTime.now;
    }

    public enum PageType
    {
        None = 0,
        Category = 1,
        Viewer = 2,
    }

    public IReadOnlyList<CategoryMap> categoryMaps { get; }

    public PageType activePage
    {
        get;
        private set
        {
            field = value;
            ShowLevel((categoryPanel, value == PageType.Category), (viewerPanel, value == PageType.Viewer));
        }
    }

    public ReportType selectedCategory => thread.Category;

    /// <summary>How long the next report is held back.</summary>
    public double cooldownMinutes { get; init; } = 1;

    /// <summary>When the last report was sent, while its cooldown runs.</summary>
    public DateTime? sentReportTime { get; private set; }

    public void InjectServices(IStartupService startupService) => _startupService = startupService;

    public void UpdateUnreadCounters()
    {
        var unread = _startupService.RequireGameData().notSeenReportCount;
        foreach (var (row, category) in categoryMaps)
        {
            row.unreadCounter.intValue = unread[category];
        }
    }

    protected override void OnCreate()
    {
        activePage = PageType.Category;
        UpdateUnreadCounters();
    }

    /// <summary>
    /// Does nothing unless a cooldown runs. With 1 minute and a report sent 20 seconds ago, 40
    /// seconds remain: the field is locked and the timer shown. Once the rest is negative, the
    /// field is unlocked, the timer hidden and the time cleared. At exactly zero the timer is
    /// already hidden, but the field waits for the next frame.
    /// </summary>
    protected override void OnFrame()
    {
        if (sentReportTime is not { } sentAt)
        {
            return;
        }

        var remaining = TimeSpan.FromMinutes(cooldownMinutes) - (ServerTime.now - sentAt);
        thread.reportSubmitInputField.interactable = remaining < TimeSpan.Zero;
        cooldownTimerContainer.IsVisible = remaining > TimeSpan.Zero;
        if (remaining < TimeSpan.Zero)
        {
            sentReportTime = null;
        }
        else
        {
            cooldownTimerText.Text = remaining.ToCountdownText() + Strings.UntilNextReportSuffix;
        }
    }

    protected override void CloseQuery()
    {
        if (activePage == PageType.Viewer)
        {
            activePage = PageType.Category;
        }
        else
        {
            base.CloseQuery();
        }
    }

    /// <summary>
    /// Empties the shared field, so a draft from one category isn't carried into another.
    /// </summary>
    private void ShowViewer(CategoryMap map)
    {
        activePage = PageType.Viewer;
        categoryText.Text = map.button.Text;
        thread.reportSubmitInputField.text = "";
    }

    /// <summary>A category and the row that opens it and counts its unread replies.</summary>
    public readonly record struct CategoryMap(MenuRow button, ReportType category);
}
