/*
 * Lets a test play the browser's part, step by step. Load only appends the address to Loaded and
 * raises nothing; the outcome comes when the test calls FinishLoading or FailLoading, whose events
 * run their handlers on the caller's thread. Margins and DenyPattern keep just the latest value
 * set.
 */
namespace Tavrin.App.Tests.Driver;

/// <summary>A browser view that notes what it is told, and whose loads end as the test says. A real one needs a display.</summary>
public sealed class ScriptedWebView : IWebView
{
    /// <summary>
    /// The empty accessors drop subscribers, as nothing here raises this event.
    /// </summary>
    public event Action<string>? ScriptMessage { add { } remove { } }

    public event Action<string>? Error;

    public event Action<string>? HttpError;

    public event Action<string>? PageStarted;

    public event Action<string>? PageFinished;

    public event Action<string>? Hooked { add { } remove { } }

    public List<string> Loaded { get; } = [];

    public Thickness Margins { get; private set; }

    public string? DenyPattern { get; private set; }

    public bool IsVisible { get; set; }

    public int Progress => 0;

    public string BridgeFunction => "send";

    public void FinishLoading(int status = 200)
    {
        // Load must have been called before, since indexing an empty list from its end throws.
        PageStarted?.Invoke(Loaded[^1]);
        // A status of 404 raises HttpError with "404", and PageFinished still follows.
        if (status >= 400)
        {
            HttpError?.Invoke($"{status}");
        }

        PageFinished?.Invoke(Loaded[^1]);
    }

    public void FailLoading(string message) => Error?.Invoke(message);

    public void Load(string url) => Loaded.Add(url);

    public void SetMargins(int left, int top, int right, int bottom) => Margins = new Thickness(left, top, right, bottom);

    public bool SetUrlPattern(string? allowPattern, string? denyPattern, string? hookPattern)
    {
        DenyPattern = denyPattern;
        return true;
    }

    public void Initialize(bool transparent, bool supportsZoom) { }

    public void EvaluateScript(string script) { }

    public void SetScrollbarsVisibility(bool value) { }

    public void SetTextZoom(int percent) { }

    public void Pause() { }

    public void Resume() { }
}
