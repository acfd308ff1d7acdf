/*
 * Opens a page that waits behind a progress box while WebViewHelper loads an address, then shows
 * either the browser view or the alert. OnOpen starts the load and a timeout. Whichever news comes
 * first, finish, error, refusal or timeout, leads to FinishLoading, which closes the box;
 * ShowOutcome decides from the recorded flags once it has closed. From then on OnFrame keeps the
 * view in place, and OnDisable undoes everything.
 */
namespace Tavrin.Presentation.Home;

/// <summary>Shows one web page inside the game, or an alert if it cannot be loaded.</summary>
public sealed partial class WebViewUI : Page
{
    private const double SecondsToLoad = 30;

    private WebViewHelper _webViewHelper = null!;
    private ProgressBox? _progressBox;
    private WebPageReceivedError? _receivedError;
    private bool _isPageStarted;
    private bool _isPageShown;

    public WebViewUI() => InitializeComponent();

    public string url { get; set; } = "";

    public void InjectServices(WebViewHelper webViewHelper) => _webViewHelper = webViewHelper;

    public void Open(IPage parent, string url, string pageNotFoundMessage)
    {
        this.url = url;
        alert.Text = pageNotFoundMessage;
        Open(parent);
    }

    public override void OnOpen(bool initial)
    {
        // Coming back to a page that is already open must not load the address again.
        if (!initial)
        {
            return;
        }

        _receivedError = null;
        _isPageStarted = false;
        _progressBox = DialogBoxManager.Get<ProgressBox>(Strings.ProgressBox);
        _progressBox.Open();
        // The layout is brought up to date first, since Resize reads the area that the browser
        // view has to cover.
        UpdateLayout();
        _webViewHelper.Resize(pageArea);
        _webViewHelper.LoadUrl(url);
        // The timeout is handled as an ordinary error. FinishLoading cancels it, so it does not
        // fire after an earlier outcome.
        this.CallAfter(SecondsToLoad, () => OnReceivedError(WebPageReceivedError.ERROR_TIMEOUT, "", url));
    }

    protected override void OnEnable()
    {
        _webViewHelper.onPagePreloaded += OnPagePreloaded;
        _webViewHelper.onPageStarted += OnPageStarted;
        _webViewHelper.onPageFinished += OnPageFinished;
        _webViewHelper.onReceivedError += OnReceivedError;
        _webViewHelper.onReceivedHttpError += OnReceivedHttpError;
    }

    // The browser view is a window of its own: it does not follow the layout, and it would cover any dialog.
    protected override void OnFrame()
    {
        if (!_isPageShown)
        {
            return;
        }

        _webViewHelper.Resize(pageArea);
        // Set only on a change, because the setter can also pause or resume the view.
        if (_webViewHelper.visible != Stage.CanReach(this))
        {
            _webViewHelper.visible = !_webViewHelper.visible;
        }
    }

    // Here rather than at closing, because a restart takes the page down without closing it.
    protected override void OnDisable()
    {
        _webViewHelper.onPagePreloaded -= OnPagePreloaded;
        _webViewHelper.onPageStarted -= OnPageStarted;
        _webViewHelper.onPageFinished -= OnPageFinished;
        _webViewHelper.onReceivedError -= OnReceivedError;
        _webViewHelper.onReceivedHttpError -= OnReceivedHttpError;
        _webViewHelper.visible = _isPageShown = alert.IsVisible = false;
        _progressBox?.Close();
        _progressBox = null;
        this.CancelCalls();
        AudioPlayer.instance?.UnPause();
    }

    private void OnPagePreloaded(bool success, string? errorMessage)
    {
        // Success only means that the load has begun, so the progress box stays until later news
        // arrives.
        if (!success)
        {
            FinishLoading();
        }
    }

    private void OnPageStarted(string address) => _isPageStarted = true;

    private void OnPageFinished(string address) => FinishLoading();

    /// <summary>
    /// Only noted here: the box closes when the page finishes or the time runs out, and the noted
    /// error then brings up the alert.
    /// </summary>
    private void OnReceivedHttpError(string status) => _receivedError = WebPageReceivedError.ERROR_FILE_NOT_FOUND;

    private void OnReceivedError(WebPageReceivedError code, string description, string failingUrl)
    {
        Log.Info($"{code}, {Log.Quote(description)}, {Log.Quote(failingUrl)}");
        _receivedError = code;
        FinishLoading();
    }

    private void FinishLoading()
    {
        this.CancelCalls();
        // Once the box is closing or gone, further news ends here, so the outcome is shown once
        // per load.
        if (_progressBox is { IsOpenOrOpening: true } box)
        {
            box.Close().onClose += _ => ShowOutcome();
        }
    }

    private void ShowOutcome()
    {
        _progressBox = null;
        // The page may have been closed while the box was closing; then neither the browser view
        // nor the alert appears. A refused address never started a page and so ends in the alert
        // without an error code.
        _isPageShown = isOpen && _isPageStarted && _receivedError is null;
        alert.IsVisible = isOpen && !_isPageShown;
        if (_isPageShown)
        {
            AudioPlayer.instance?.Pause();
        }
    }
}
