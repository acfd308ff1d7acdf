/*
 * Shows web pages over the game in a native view and passes on what happens there as events.
 * Initialize creates the view and has to come before Load; without an engine _view stays null,
 * Load reports an error and scripts are dropped. Load tries a web address with a request of its
 * own before the view navigates, Admit then decides on each navigation, and Complete prepares the
 * finished page. Events go out through Report, which posts them to the frame loop instead of
 * raising them inside the engine's callbacks.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Platform;
using Tavrin.Core.Views;
using Tavrin.Engine;

namespace Tavrin.Desktop.Devices;

/// <summary>The system's browser engine as a native child of the window. Where there is none, every load fails.</summary>
internal sealed class EmbeddedWebView(Panel overlay, Stage stage, HttpTransport transport) : AppObject, IWebView
{
    /// <summary>
    /// Error messages are a number, a text and the address, parted by tabs; Load appends the
    /// address to this one.
    /// </summary>
    private const string NoEngine = "-1\tNo browser engine is installed\t";
    private const string EscapeMessage = "key=Escape";

    private NativeWebView? _view;
    private (Regex? Allow, Regex? Deny, Regex? Hook) _patterns;
    private bool _showsScrollbars;
    private int _textZoom = 100;
    /// <summary>
    /// Set from the address given to Load, so that a page from the web cannot lead the view to a
    /// local file.
    /// </summary>
    private bool _mayOpenFiles;

    public event Action<string>? ScriptMessage;

    public event Action<string>? Error;

    public event Action<string>? HttpError;

    public event Action<string>? PageStarted;

    public event Action<string>? PageFinished;

    public event Action<string>? Hooked;

    public bool IsVisible
    {
        get => _view?.IsVisible ?? false;
        set => _view?.IsVisible = value;
    }

    /// <summary>
    /// Either 0 or 100. A failed load ends at 100 as well, so this alone does not mean success.
    /// </summary>
    public int Progress { get; private set; }

    public string BridgeFunction => "invokeCSharpAction";

    // Without an engine the control raises nothing at all, so this is asked first.
    private static bool HasEngine => WebViewAdapterInfo.GetAdapterInfo(
        OperatingSystem.IsWindows() ? WebViewAdapterType.WebView2
        : OperatingSystem.IsMacOS() ? WebViewAdapterType.WkWebView
        : WebViewAdapterType.WebKitGtk).IsInstalled;

    // A desktop's view has no pinch zoom to switch on or off.
    public void Initialize(bool transparent, bool supportsZoom)
    {
        if (!HasEngine)
        {
            return;
        }

        _view = new NativeWebView { IsVisible = false, Background = transparent ? Brushes.Transparent : Brushes.White };
        _view.EnvironmentRequested += (_, e) => (e as GtkWebViewEnvironmentRequestedEventArgs)?.EphemeralDataManager = true;
        _view.NavigationStarted += (_, e) => e.Cancel = !Admit(e.Request);
        _view.NavigationCompleted += (_, e) => Complete(e);
        // Marked as handled with nothing done, so a link that asks for a new window opens none.
        _view.NewWindowRequested += (_, e) => e.Handled = true;
        // The message that Complete's script sends for Escape becomes a back key and is kept from
        // the ScriptMessage listeners.
        _view.WebMessageReceived += (_, e) => Report(e.Body == EscapeMessage ? _ => PassOnEscape() : ScriptMessage, e.Body ?? "");
        overlay.Children.Add(_view);
    }

    public void Load(string url)
    {
        if (_view is null)
        {
            Report(Error, NoEngine + url);
            return;
        }

        // Until Complete sets this to 100 again, Run drops scripts, which would otherwise reach
        // the page being left.
        Progress = 0;
        SetActive(true);
        // Drops an earlier load that still waits for its trial request, so that it cannot navigate
        // after this one.
        this.StopAllJobs();
        this.StartJob(Navigate(_view, new Uri(url)));
    }

    /// <summary>
    /// Nobody awaits the task, so Run catches and logs failures itself. A script that comes too
    /// early is dropped, not queued.
    /// </summary>
    public void EvaluateScript(string script) => _ = Run(script);

    public void SetMargins(int left, int top, int right, int bottom) => _view?.Margin = new Thickness(left, top, right, bottom);

    /// <summary>
    /// A malformed pattern gives false and leaves all three earlier ones in force, as they are
    /// replaced together. Null or empty clears a pattern.
    /// </summary>
    public bool SetUrlPattern(string? allowPattern, string? denyPattern, string? hookPattern)
    {
        try
        {
            _patterns = (Parse(allowPattern), Parse(denyPattern), Parse(hookPattern));
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }

        static Regex? Parse(string? pattern) => string.IsNullOrEmpty(pattern) ? null : new Regex(pattern);
    }

    public void SetScrollbarsVisibility(bool value)
    {
        _showsScrollbars = value;
        ApplyStyle();
    }

    public void SetTextZoom(int percent)
    {
        _textZoom = percent;
        ApplyStyle();
    }

    public void Pause() => EvaluateScript("document.querySelectorAll('video,audio').forEach(media => media.pause())");

    /// <summary>
    /// Only media marked autoplay starts again; what the player had started by hand stays paused.
    /// </summary>
    public void Resume() => EvaluateScript("document.querySelectorAll('video[autoplay],audio[autoplay]').forEach(media => media.play())");

    /// <summary>
    /// The listeners are those subscribed at the call, not those there when the posted action runs.
    /// </summary>
    private static void Report(Action<string>? listeners, string message) => FrameLoop.Current.Post(() => listeners?.Invoke(message));

    private IEnumerator Navigate(NativeWebView view, Uri address)
    {
        _mayOpenFiles = address.IsFile;
        if (!address.IsFile)
        {
            // Asked for once beforehand, because not every engine tells an error page from the real one.
            var trial = transport.Get(address.AbsoluteUri);

            // A page, not an answer of the game's server: it may be long, and the engine loads it again by itself.
            trial.MaxResponseBytes = WebRequest.MaxPageBytes;
            yield return trial.Send();

            if (trial.Result != WebRequestResult.Success)
            {
                // An HTTP error status raises both events, HttpError first; any other failure
                // raises Error alone.
                if (trial.Result == WebRequestResult.ProtocolError)
                {
                    Report(HttpError, trial.StatusCode.ToText());
                }

                Report(Error, $"-6\t{trial.Error}\t{address.AbsoluteUri}");
                yield break;
            }
        }

        view.Navigate(address);
    }

    /// <summary>
    /// A hook match comes first and always cancels. Then allow outranks deny: with deny "." and
    /// allow "shop", an address containing "shop" passes and others are refused. One that matches
    /// neither pattern passes, if its scheme is accepted.
    /// </summary>
    private bool Admit(Uri? address)
    {
        var url = address?.AbsoluteUri ?? "";
        if (_patterns.Hook?.IsMatch(url) == true)
        {
            Report(Hooked, url);
            return false;
        }

        var isDenied = _patterns.Allow?.IsMatch(url) != true && _patterns.Deny?.IsMatch(url) == true;
        if (isDenied || !(WebAddress.TryParse(url, out _) || (_mayOpenFiles && address is { IsFile: true })))
        {
            return false;
        }

        Report(PageStarted, url);
        return true;
    }

    private void Complete(WebViewNavigationCompletedEventArgs e)
    {
        // Has to come before the scripts below, which Run would drop at any other value.
        Progress = 100;
        var url = e.Request?.AbsoluteUri ?? "";
        if (!e.IsSuccess)
        {
            Report(Error, $"-1\tThe page could not be loaded\t{url}");
            return;
        }

        // The view takes the keyboard for itself, so the back key has to be fetched out of the page.
        EvaluateScript($"addEventListener('keyup', e => e.key === 'Escape' && {BridgeFunction}('{EscapeMessage}'))");
        // A new document has lost the styles set on the last one, so the stored ones are applied
        // again.
        ApplyStyle();
        Report(PageFinished, url);
    }

    private void PassOnEscape()
    {
        if (IsVisible)
        {
            stage.PressBackKey();
        }
    }

    /// <summary>
    /// Appended declarations override earlier ones, so repeated calls work; the leading semicolon
    /// closes the page's own style. Zoom 125 without scrollbars adds
    /// ";zoom:125%;scrollbar-width:none".
    /// </summary>
    private void ApplyStyle() => EvaluateScript(
        $"document.documentElement.style.cssText += ';zoom:{_textZoom}%;scrollbar-width:{(_showsScrollbars ? "auto" : "none")}'");

    private async Task Run(string script)
    {
        try
        {
            if (_view is { IsLoaded: true } && Progress == 100)
            {
                await _view.InvokeScript(script);
            }
        }
        catch (Exception exception)
        {
            // A page can refuse scripts or be gone by now, and each engine says so with its own kind of exception.
            Log.Warning($"A script failed in the web view: {Log.Quote(exception.Message)}");
        }
    }
}
