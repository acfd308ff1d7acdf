namespace Tavrin.Engine;

/// <summary>The device's browser view, which lies over the game's picture. It starts hidden, and reports on the main thread.</summary>
public interface IWebView
{
    event Action<string>? ScriptMessage;

    /// <summary>A failed load, as its code, a tab, a description, a tab and the address.</summary>
    event Action<string>? Error;

    event Action<string>? HttpError;

    event Action<string>? PageStarted;

    event Action<string>? PageFinished;

    /// <summary>An address that matched the hook pattern and was not loaded.</summary>
    event Action<string>? Hooked;

    bool IsVisible { get; set; }

    /// <summary>From 0 to 100.</summary>
    int Progress { get; }

    /// <summary>The function by which a page's script raises <see cref="ScriptMessage"/>.</summary>
    string BridgeFunction { get; }

    void Initialize(bool transparent, bool supportsZoom);

    void Load(string url);

    void EvaluateScript(string script);

    /// <summary>The distances from the window's edges.</summary>
    void SetMargins(int left, int top, int right, int bottom);

    /// <summary>Regular expressions for the addresses to come; an empty one matches nothing, and allow wins over deny.</summary>
    /// <returns>False if one of them is malformed.</returns>
    bool SetUrlPattern(string? allowPattern, string? denyPattern, string? hookPattern);

    void SetScrollbarsVisibility(bool value);

    void SetTextZoom(int percent);

    void Pause();

    void Resume();
}
