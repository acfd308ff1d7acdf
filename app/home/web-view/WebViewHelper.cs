/*
 * Wraps the browser view so that pages can load addresses and hear news without touching it
 * directly. The first LoadUrl or Resize sets the view up and joins its events to the public ones.
 * LoadUrl then works as a job: a web address gets a time stamp, a packaged page is copied to the
 * data folder, and onPagePreloaded tells whether either was possible. Later news comes through the
 * started, finished and error events. Navigation patterns change twice per load, once before it
 * and once when the page has finished.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tavrin.Core.Logs;
using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Home;

/// <summary>Owns the device's browser view for the app's life: it places it, decides what may be loaded and passes on its news.</summary>
public sealed partial class WebViewHelper(IWebView webView, IPackagedFiles packagedFiles, DataFolder dataFolder) : AppObject
{
    // A folder of their own, so that a page's name can never hit one of the player's records.
    private const string CopiedPages = "pages";

    /// <summary>
    /// Files that may ship beside a page under the same base name: rules.html brings rules.jpg and
    /// rules.js along if they exist.
    /// </summary>
    private static readonly string[] CompanionExtensions = [".jpg", ".js"];

    /// <summary>
    /// Guards the setup, since a second run would add every handler again and pass each event on
    /// twice.
    /// </summary>
    private bool _webViewInitialized;

    public event OnWebPagePreloaded? onPagePreloaded;

    public event Action<string>? onJavaScript;

    public event OnWebPageReceivedError? onReceivedError;

    public event Action<string>? onReceivedHttpError;

    public event Action<string>? onPageStarted;

    public event Action<string>? onPageHooked;

    public event Action<string>? onPageFinished;

    public static WebViewHelper? instance { get; private set; }

    public bool supportsZoom { get; init; }

    public bool transparent { get; init; }

    public bool pauseWhenHide { get; init; } = true;

    /// <summary>The addresses that a page may still go to once it has loaded.</summary>
    public string? allowedSubHyperLinks { get; init; }

    public bool disableHtmlCaching { get; init; } = true;

    public bool initialScrollBarVisibilty { get; init; }

    public bool verboseLogging { get; init; } = true;

    public bool paused { get; private set; }

    public int progress => webView.Progress;

    public bool visible
    {
        get => webView.IsVisible;
        // With pauseWhenHide, showing also resumes the view and hiding pauses it; without it, the
        // paused state is left alone.
        set
        {
            webView.IsVisible = value;
            if (pauseWhenHide && value)
            {
                Resume();
            }
            else if (pauseWhenHide)
            {
                Pause();
            }
        }
    }

    /// <summary>
    /// Created on first use, because verboseLogging may be set by an object initializer and is not
    /// final before that.
    /// </summary>
    private LoggerWrapper Logger => field ??= new LoggerWrapper(nameof(WebViewHelper), verboseLogging);

    /// <summary>Loads an http or https address, or a page that ships with the game by its name. Anything else is refused.</summary>
    public void LoadUrl(string url)
    {
        Initialize();
        // A page that finished earlier left a deny pattern of .* behind, so the patterns are
        // replaced before the next address is loaded.
        SetUrlPattern("", "", "");
        this.StartJob(Load(url));
    }

    /// <summary>Lays the browser view exactly over a control.</summary>
    public void Resize(Control target)
    {
        Initialize();
        // A control that is not in a window, or has no area there, leaves the margins as they
        // were. The right and bottom margins count from the window's far edges: an area from 20 to
        // 380 in a window 400 wide gives 20 on both sides.
        if (TopLevel.GetTopLevel(target) is { } window && target.AreaIn(window) is { } area)
        {
            webView.SetMargins(
                (int)area.Left, (int)area.Top, (int)(window.Bounds.Width - area.Right), (int)(window.Bounds.Height - area.Bottom));
        }
    }

    public void Pause()
    {
        // The flag lets repeated calls pass without effect, so the view gets one pause for each
        // resume.
        if (!paused)
        {
            webView.Pause();
            paused = true;
        }
    }

    public void Resume()
    {
        if (paused)
        {
            webView.Resume();
            paused = false;
        }
    }

    public void SetScrollbarsVisibility(bool value) => webView.SetScrollbarsVisibility(value);

    public bool SetUrlPattern(string? allowPattern, string? denyPattern, string? hookPattern) =>
        webView.SetUrlPattern(allowPattern, denyPattern, hookPattern);

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// Accepts names such as help/rules.html. Folder names cannot contain a dot, so ../rules.html
    /// does not match, nor does a name that starts with a slash. \z refuses a trailing line break,
    /// which $ would let through.
    /// </summary>
    [GeneratedRegex(@"^([\w -]+/)*[\w -][\w .-]*\.html\z")]
    private static partial Regex PackagedPageName();

    private void Initialize()
    {
        if (_webViewInitialized)
        {
            return;
        }

        _webViewInitialized = true;
        // Handlers are joined before the view is initialized, so news raised during that call
        // already has a listener.
        webView.ScriptMessage += message => Pass($"onJavaScript[{message}]", onJavaScript, message);
        webView.Hooked += address => Pass($"onPageHooked[{address}]", onPageHooked, address);
        webView.Error += OnError;
        webView.HttpError += message =>
        {
            Logger.e($"onReceivedHttpError[{message}]");
            onReceivedHttpError?.Invoke(message);
        };
        webView.PageStarted += address =>
        {
            // Hiding the view may have paused it, and a page that starts to load lifts that pause.
            Resume();
            Pass("onPageStarted[{0}@{1}]".With(address, DeviceClock.Now), onPageStarted, address);
        };
        webView.PageFinished += address =>
        {
            webView.EvaluateScript($"{webView.BridgeFunction}('ua=' + navigator.userAgent)");
            // From here on the page's own links are limited: allowedSubHyperLinks is the allow
            // pattern, beside a deny pattern that matches everything. This is in place before
            // listeners hear that the page has finished.
            SetUrlPattern(allowedSubHyperLinks, ".*", "");
            Pass("onPageFinished[{0}@{1}]".With(address, DeviceClock.Now), onPageFinished, address);
        };
        webView.Initialize(transparent, supportsZoom);
        SetScrollbarsVisibility(initialScrollBarVisibilty);
        webView.SetTextZoom(100);
    }

    private void Pass(string logLine, Action<string>? listeners, string message)
    {
        Logger.i(logLine, isVerbose: true);
        listeners?.Invoke(message);
    }

    private void OnError(string message)
    {
        Logger.e($"onReceivedError[{message}]");
        // The message is split at tabs into code, description and address, and the description may
        // hold tabs itself. "-2\tno\thost\tpage" gives ERROR_HOST_LOOKUP, "no\thost" and "page".
        // Anything with fewer than two parts or without a leading number is reported as
        // ERROR_UNKNOWN. The cast does not check that the number is a named code.
        if (message.Split('\t') is [var first, .. var description, var address]
            && int.TryParse(first, CultureInfo.InvariantCulture, out var code))
        {
            onReceivedError?.Invoke((WebPageReceivedError)code, string.Join('\t', description), address);
        }
        else
        {
            onReceivedError?.Invoke(WebPageReceivedError.ERROR_UNKNOWN, "", "");
        }
    }

    private IEnumerator Load(string url)
    {
        // Never within the call: the page has yet to put up its progress box.
        yield return Wait.NextFrame;

        // Null stands for a refusal: the text was neither a web address nor the name of a packaged
        // page that could be read.
        var address = WebAddress.TryParse(url, out var remote) ? Stamped(remote) : CopyPackagedPage(url);
        Logger.i("LoadUrl{0} @{1}".With(address ?? url, DeviceClock.Now), isVerbose: true);
        if (address is null)
        {
            var errorMessage = $"An error has occured when trying to access {url}: it is neither a web address nor a packaged page";
            Logger.e(errorMessage);
            onPagePreloaded?.Invoke(false, errorMessage);
        }
        else
        {
            webView.Load(address);
            onPagePreloaded?.Invoke(true, null);
        }
    }

    private string Stamped(Uri address)
    {
        // The stamp makes each load a different address, so a cached copy does not match. It joins
        // an existing query with & and otherwise starts one with ?, and the fragment stays last:
        // page?a=1#top becomes page?a=1&ts=…#top.
        var stamp = disableHtmlCaching ? $"{(address.Query.Length > 0 ? '&' : '?')}ts={DeviceClock.Now.Ticks.ToText()}" : "";
        return address.GetLeftPart(UriPartial.Query) + stamp + address.Fragment;
    }

    private string? CopyPackagedPage(string name)
    {
        // The name is checked before anything is read or written, as it also becomes part of the
        // path in the data folder.
        if (!PackagedPageName().IsMatch(name) || packagedFiles.Read(name) is not { } page)
        {
            return null;
        }

        foreach (var companion in CompanionExtensions.Select(extension => Path.ChangeExtension(name, extension)))
        {
            // A companion that is not packaged is simply skipped; only the page itself is
            // required.
            if (packagedFiles.Read(companion) is { } content)
            {
                dataFolder.Write(Path.Combine(CopiedPages, companion), content);
            }
        }

        dataFolder.Write(Path.Combine(CopiedPages, name), page);
        return new Uri(dataFolder.PathOf(Path.Combine(CopiedPages, name))).AbsoluteUri;
    }
}
