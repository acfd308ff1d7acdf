using System.Text.RegularExpressions;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Platform;
using Tavrin.Engine;

namespace Tavrin.Desktop.Devices;

/// <summary>The system's browser engine as a native child of the window. Where there is none, every load fails.</summary>
internal sealed class EmbeddedWebView(Panel overlay) : IWebView
{
    private const string NoEngine = "-1\tNo browser engine is installed\t";
    private const string StatusQuery = "performance.getEntriesByType('navigation')[0]?.responseStatus ?? 0";

    private NativeWebView? _view;
    private (Regex? Allow, Regex? Deny, Regex? Hook) _patterns;
    private bool _showsScrollbars;
    private int _textZoom = 100;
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
        _view.NavigationCompleted += async (_, e) => await Complete(e);
        _view.NewWindowRequested += (_, e) => e.Handled = true;
        _view.WebMessageReceived += (_, e) => Report(ScriptMessage, e.Body ?? "");
        overlay.Children.Add(_view);
    }

    public void Load(string url)
    {
        if (_view is null)
        {
            Report(Error, NoEngine + url);
            return;
        }

        var address = new Uri(url);
        _mayOpenFiles = address.IsFile;
        Progress = 0;
        _view.Navigate(address);
    }

    public void EvaluateScript(string script) => _ = Run(script);

    public void SetMargins(int left, int top, int right, int bottom) => _view?.Margin = new Thickness(left, top, right, bottom);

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

    public void Resume() => EvaluateScript("document.querySelectorAll('video[autoplay],audio[autoplay]').forEach(media => media.play())");

    private static void Report(Action<string>? listeners, string message) => FrameLoop.Current.Post(() => listeners?.Invoke(message));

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

    private async Task Complete(WebViewNavigationCompletedEventArgs e)
    {
        Progress = 100;
        var url = e.Request?.AbsoluteUri ?? "";
        if (!e.IsSuccess)
        {
            Report(Error, $"-1\tThe page could not be loaded\t{url}");
            return;
        }

        if (await Run(StatusQuery) is ['4' or '5', _, _] status)
        {
            Report(HttpError, status);
        }

        ApplyStyle();
        Report(PageFinished, url);
    }

    private void ApplyStyle() => EvaluateScript(
        $"document.documentElement.style.cssText += ';zoom:{_textZoom}%;scrollbar-width:{(_showsScrollbars ? "auto" : "none")}'");

    private async Task<string?> Run(string script)
    {
        try
        {
            return _view is not null && Progress == 100 ? await _view.InvokeScript(script) : null;
        }
        catch (Exception exception)
        {
            // A page can refuse scripts or be gone by now, and each engine says so with its own kind of exception.
            Log.Warning($"A script failed in the web view: {exception.Message}");
            return null;
        }
    }
}
