using Tavrin.Core.Extentions;
using Tavrin.Services.Models.Support;

namespace Tavrin.Presentation.Pages;

/// <summary>The player's reports of one category with support's replies, and the field that sends another.</summary>
public sealed partial class ReportThreadView : Component
{
    private const int ShortestReport = 2;

    private readonly ListView<ReportServiceOutput, ReportItemView> _reports;
    private ServiceRunner _serviceRunner = null!;
    private ISupportService _supportService = null!;
    private IStartupService _startupService = null!;

    public ReportThreadView()
    {
        InitializeComponent();
        _reports = ListView.Over<ReportServiceOutput, ReportItemView>(
            reportListViewContainer,
            (view, report) => view.Set(report.description, report.reply, report.createdDate, () => Delete(report)));
        reportListViewContainer.Children.CollectionChanged += (_, _) =>
            emptyState.IsVisible = reportListViewContainer.Children.Count == 0;
        reportSubmitInputField.onSubmit += text =>
        {
            Send(text);
            Sounds.Click();
        };
    }

    /// <summary>Raised when the server has taken a report.</summary>
    public event Action? Sent;

    public ReportType Category { get; private set; }

    /// <summary>What the page puts above the field.</summary>
    public Controls Notices => noticeSlot.Children;

    public void InjectServices(ServiceRunner serviceRunner, ISupportService supportService, IStartupService startupService)
    {
        _serviceRunner = serviceRunner;
        _supportService = supportService;
        _startupService = startupService;
    }

    /// <summary>Fetches a category's thread, which marks it read. <paramref name="onFetched"/> runs just before it is shown.</summary>
    public void Fetch(ReportType category, Action? onFetched = null) => Request(category)
        .OnSuccess(reports =>
        {
            onFetched?.Invoke();
            Show(category, reports);
        })
        .OtherwisePrompt(RetryMode.NoRetry);

    private PageRequest<ServiceResponse<ReportServiceOutput[]>> Request(ReportType category) =>
        _serviceRunner.Request<ReportServiceOutput[]>(done => _supportService.GetReports(category, done));

    private void Show(ReportType category, ReportServiceOutput[] reports)
    {
        Category = category;
        _reports.SetItems(reports);
        ScrollToNewest();
        _startupService.RequireGameData().notSeenReportCount[category] = 0;
        HomePageUI.instance?.UpdateUnreadSettingsCounter();
    }

    private void ScrollToNewest() => reportScrollRect.NormalizedPosition = 0;

    private void Send(string text)
    {
        if (text.Length < ShortestReport)
        {
            _serviceRunner.Prompt(Strings.RequiredLengthIsTwo, RetryMode.NoRetry);
            return;
        }

        var report = new SentLine<string>(() => SameReports(text));
        _serviceRunner.Request(done => _supportService.SendReport(text, Category, done))
            .OnSuccess(() =>
            {
                _reports.AddItem(new ReportServiceOutput { description = text, createdDate = ServerTime.now });
                Cleared();
            })
            .ReReadIfUnsure(ReReadThread, report.IsThere, Cleared)
            .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => Send(text));

        void Cleared()
        {
            reportSubmitInputField.text = "";
            Sent?.Invoke();
            this.WaitFor(Wait.EndOfFrame, ScrollToNewest);
        }
    }

    // The reports that say the same, all the player's own. One just sent has no id until the thread is read again, so only
    // their number tells them apart.
    private IEnumerable<string> SameReports(string text) =>
        _reports.items.Where(report => report.description?.Trim() == text.Trim()).Select(_ => text.Trim());

    // The thread as the server keeps it shows whether a report whose answer was lost went in.
    private void ReReadThread(Action then, Action giveUp) => Request(Category)
        .OnSuccess(reports =>
        {
            Show(Category, reports);
            then();
        })
        .OrGiveUp(giveUp)
        .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => ReReadThread(then, giveUp));

    private void Delete(ReportServiceOutput report)
    {
        if (report.id == 0)
        {
            DeleteJustSent(report);
            return;
        }

        _serviceRunner.Request(done => _supportService.DeleteReport(report.id, done))
            .OnSuccess(Remove)
            .ReReadIfUnsure(ReReadThread, () => !_reports.items.Any(shown => shown.id == report.id), () => { })
            .On(ApiResultCode.NotFound, Remove)
            .OtherwiseRestartOrQuit(() => Delete(report));

        void Remove() => _reports.RemoveItem(report);
    }

    // The server does not answer a new report with its id, so that has to be looked up in the thread.
    private void DeleteJustSent(ReportServiceOutput report) => Request(Category)
        .OnSuccess(reports =>
        {
            var knownIds = _reports.items.Select(known => known.id).Append(0).ToHashSet();
            Show(Category, reports);
            var text = report.description?.Trim();
            if (reports.LastOrDefault(other => !knownIds.Contains(other.id) && other.description?.Trim() == text) is { } stored)
            {
                Delete(stored);
            }
        })
        .OtherwiseRestartOrQuit(() => DeleteJustSent(report));
}
