using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Avalonia.Automation;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Media.Imaging;
using Avalonia.Threading;
using Avalonia.VisualTree;
using SkiaSharp;

namespace Tavrin.App.Tests.Driver;

/// <summary>
/// A window as a player meets it: looked at, clicked through hit-testing and typed into, while a fake clock runs. Every action
/// waits for what it needs, and fails with a description and a picture of the screen if that never comes.
/// </summary>
public abstract partial class Screen(TestEngine engine)
{
    private const double FrameSeconds = 0.05;
    private const double DefaultPatience = 10;

    private static readonly TimeSpan RealPatience = TimeSpan.FromSeconds(15);

    public TestEngine Engine { get; } = engine;

    public Window Window { get; } = new() { Width = 450, Height = 800 };

    /// <summary>Every text that can be seen, in the order of the controls.</summary>
    public List<string> Texts => [.. Shown<Control>().Select(TextOf).OfType<string>().Where(text => text.Length > 0)];

    /// <summary>Whether another thread is working for the game; the clock stands still until it is done.</summary>
    protected abstract bool IsWaitingForServer { get; }

    /// <summary>Lets time pass in the game. Long waits take long frames.</summary>
    public void Wait(double seconds)
    {
        var frames = (int)Math.Clamp(Math.Ceiling(seconds / FrameSeconds), 1, 600);
        for (var i = 0; i < frames; i++)
        {
            Frame(seconds / frames);
        }
    }

    /// <summary>Plays on until a condition holds, for at most some seconds of game time.</summary>
    public void Until(
        Func<bool> condition, double seconds = DefaultPatience, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var left = seconds; left > 0; left -= Math.Max(FrameSeconds, seconds / 600))
        {
            if (condition())
            {
                return;
            }

            Frame(Math.Max(FrameSeconds, seconds / 600));
        }

        // A push may still be on its way, and that takes real time.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            Frame(0.005);
            if (waited.Elapsed > RealPatience)
            {
                Fail($"Waited in vain for {what}");
            }
        }
    }

    /// <summary>Waits until a text, or a text that holds it, is on the screen.</summary>
    public void Sees(string text, double seconds = DefaultPatience) => Until(() => Shows(text), seconds, $"the text \"{text}\"");

    /// <summary>Waits until a page, dialog or view of a type is on the screen.</summary>
    public T Sees<T>(Func<T, bool>? which = null, double seconds = DefaultPatience)
        where T : Control
    {
        T? found = null;
        Until(() => (found = Shown<T>().FirstOrDefault(which ?? (_ => true))) is not null, seconds, $"a {typeof(T).Name}");
        return found!;
    }

    public void SeesNo(string text) => Until(() => !Shows(text), what: $"the text \"{text}\" to go");

    public void SeesNo<T>()
        where T : Control => Until(() => !Shown<T>().Any(), what: $"the {typeof(T).Name} to go");

    public bool Shows(string text) => Texts.Exists(shown => shown.Contains(Bare(text), StringComparison.Ordinal));

    /// <summary>The controls of a type that are drawn now, those under a dialog included.</summary>
    public IEnumerable<T> Shown<T>(Visual? within = null)
        where T : Control => Drawn(within ?? Window).OfType<T>();

    /// <summary>Clicks the control with this name, automation name or text, scrolling to it if need be.</summary>
    public void Click(string nameOrText, Visual? within = null) => Click(() => Matching(nameOrText, within), $"\"{nameOrText}\"");

    public void Click(Control control) => Click(() => [control], control.Name ?? control.GetType().Name);

    /// <summary>
    /// Clicks a control if a pointer can get at it right now, and says whether it could. The press and release are raised on
    /// what was hit, which spares the several frames that the window draws around each input.
    /// </summary>
    public bool TryClick(Control control)
    {
        if (ClickablePoint(control) is not { } point)
        {
            return false;
        }

        using var pointer = new Pointer(Pointer.GetNextFreeId(), PointerType.Mouse, isPrimary: true);
        var hit = Window.InputHitTest(point)!;
        var down = new PointerPointProperties(RawInputModifiers.LeftMouseButton, PointerUpdateKind.LeftButtonPressed);
        var up = new PointerPointProperties(RawInputModifiers.None, PointerUpdateKind.LeftButtonReleased);
        pointer.Capture(hit);
        hit.RaiseEvent(new PointerPressedEventArgs(hit, pointer, Window, point, timestamp: 0, down, KeyModifiers.None));
        hit.RaiseEvent(
            new PointerReleasedEventArgs(hit, pointer, Window, point, timestamp: 0, up, KeyModifiers.None, MouseButton.Left));
        pointer.Capture(null);
        Frame();
        return true;
    }

    public void Click(Point point)
    {
        Render();
        Window.MouseDown(point, MouseButton.Left);
        Window.MouseUp(point, MouseButton.Left);
        Frame();
    }

    /// <summary>Waits for a message and confirms its box.</summary>
    public void Dismiss(string message)
    {
        Sees(message);
        Click("okButton");
        SeesNo(message);
    }

    /// <summary>Replaces a field's text by typing.</summary>
    public void Type(string fieldName, string text)
    {
        Click(fieldName);
        Press(PhysicalKey.A, RawInputModifiers.Control);
        Press(PhysicalKey.Backspace);
        Type(text);
    }

    /// <summary>Types into whatever has the keyboard.</summary>
    public void Type(string text)
    {
        Window.KeyTextInput(text);
        Frame();
    }

    public void Press(PhysicalKey key, RawInputModifiers modifiers = RawInputModifiers.None)
    {
        Window.KeyPressQwerty(key, modifiers);
        Window.KeyReleaseQwerty(key, modifiers);
        Frame();
    }

    /// <summary>Presses the back key once what is moving has come to rest.</summary>
    public void Back()
    {
        Wait(0.3);
        Press(PhysicalKey.Escape);
    }

    /// <summary>Turns the wheel over a control; positive notches go down.</summary>
    public void Scroll(Control over, double notches)
    {
        Window.MouseWheel(CentreOf(over), new Vector(0, -notches));
        Wait(0.6);
    }

    /// <summary>Drags from a control's centre, by window pixels.</summary>
    public void Drag(Control from, Vector by)
    {
        var start = CentreOf(from);
        Window.MouseDown(start, MouseButton.Left);
        Window.MouseMove(start + (by / 2), RawInputModifiers.LeftMouseButton);
        Window.MouseMove(start + by, RawInputModifiers.LeftMouseButton);
        Window.MouseUp(start + by, MouseButton.Left);
        Wait(0.6);
    }

    public Point CentreOf(Control control) => control.TranslatePoint(new Rect(control.Bounds.Size).Center, Window) ?? default;

    /// <summary>Waits for a page or dialog, lets it settle and saves artifacts/screens/ClassName[-state].png.</summary>
    public T Screenshot<T>(string? state = null, double settleSeconds = 0.4)
        where T : Control
    {
        var shown = Sees<T>();
        Screenshot(state is null ? typeof(T).Name : $"{typeof(T).Name}-{state}", settleSeconds);
        return shown;
    }

    public void Screenshot(string name, double settleSeconds = 0.4)
    {
        Wait(settleSeconds);
        Save("screens", name);
    }

    /// <summary>Runs one frame, first waiting in real time for any answer that the server is working on.</summary>
    public void Frame(double seconds = FrameSeconds)
    {
        AwaitServer();

        // Moving the clock sets off bots and time-outs, whose news must not race the frame.
        Engine.Clock.Advance(TimeSpan.FromSeconds(seconds));
        AwaitServer();
        Engine.Frame();
        Dispatcher.UIThread.RunJobs();
        Engine.FailOnExceptions();
    }

    [DoesNotReturn]
    protected void Fail(string what)
    {
        var picture = Save("failures", TestContext.Current.TestMethod?.MethodName ?? "failure");
        var log = Engine.Entries.Where(entry => entry.Type != LogType.Information).TakeLast(5).Select(entry => entry.Message);
        Assert.Fail($"{what}.\nOn screen: {string.Join(" | ", Texts)}\nLog: {string.Join("\n     ", log)}\nPicture: {picture}");
    }

    private static IEnumerable<Visual> Drawn(Visual root)
    {
        var pending = new Stack<Visual>([root]);
        while (pending.TryPop(out var visual))
        {
            if (visual is { IsVisible: true, Opacity: > 0 })
            {
                yield return visual;
                foreach (var child in visual.GetVisualChildren().Reverse())
                {
                    pending.Push(child);
                }
            }
        }
    }

    private static string? TextOf(Control control) => control switch
    {
        TextBlock block => Bare(block.Text ?? block.Inlines?.Text ?? ""),
        TextBox box => box.Text,
        _ => null,
    };

    private static string Bare(string text) => DirectionMarks().Replace(text, "");

    [GeneratedRegex("[\u200E\u200F]")]
    private static partial Regex DirectionMarks();

    /// <summary>
    /// Waits, with the clock standing, until no other thread works for the game: what the last frame sent has been answered,
    /// and whatever looks next sees the server and the game as they are once it has.
    /// </summary>
    public void AwaitServer()
    {
        var waited = Stopwatch.StartNew();

        // What the last step posted runs now, whether or not anything is to be waited for: if it ran only while something
        // was, a request that it sends would leave at this moment of the clock or at the next frame's, as the machine's speed
        // decided.
        Dispatcher.UIThread.RunJobs(DispatcherPriority.Default);
        for (var spinner = default(SpinWait); IsWaitingForServer && waited.Elapsed < RealPatience; spinner.SpinOnce())
        {
            Dispatcher.UIThread.RunJobs(DispatcherPriority.Default);
        }
    }

    private IEnumerable<Control> Matching(string nameOrText, Visual? within) => Shown<Control>(within)
        .Where(control => control.Name == nameOrText || AutomationProperties.GetName(control) == nameOrText
            || TextOf(control) == nameOrText);

    private void Click(Func<IEnumerable<Control>> candidates, string what)
    {
        Point? point = null;
        Until(
            () => (point = candidates().ToList().Select(ClickablePoint).FirstOrDefault(found => found.HasValue)).HasValue,
            what: $"{what} to be clickable");
        Click(point!.Value);
    }

    private Point? ClickablePoint(Control control)
    {
        if (!control.IsEffectivelyEnabled || !control.IsEffectivelyVisible || !Stage.CanReach(control))
        {
            return null;
        }

        control.BringIntoView();
        Render();
        var point = CentreOf(control);
        var hit = Window.InputHitTest(point) as Visual;
        var target = control is TextBlock
            ? control.FindAncestorOfType<Button>() ?? (Control?)control.FindAncestorOfType<TextBox>() ?? control
            : control;
        return hit == target || (hit is not null && target.IsVisualAncestorOf(hit)) ? point : null;
    }

    // Hit-testing knows only what was drawn. While an earlier change waits to be drawn, later ones are held back; hence twice.
    private static void Render()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            Dispatcher.UIThread.RunJobs();
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
        }

        Dispatcher.UIThread.RunJobs();
    }

    /// <summary>How bright the window is drawn beside the surface: the average, from 0 to 1, of a strip at its left edge.</summary>
    public double MarginBrightness()
    {
        using var frame = Window.CaptureRenderedFrame();
        return LeftStripBrightness(frame!);
    }

    /// <summary>The same for the bare backdrop, as it lies under a window of this size.</summary>
    public static double BareMarginBrightness(Size size)
    {
        var backdrop = new Backdrop();
        backdrop.Measure(size);
        backdrop.Arrange(new Rect(size));
        using var target = new RenderTargetBitmap(new PixelSize((int)size.Width, (int)size.Height));
        target.Render(backdrop);
        return LeftStripBrightness(target);
    }

    private static double LeftStripBrightness(Bitmap frame)
    {
        using var file = new MemoryStream();
        frame.Save(file, PngBitmapEncoderOptions.Default);
        using var bitmap = SKBitmap.Decode(file.ToArray());
        var strip = Enumerable.Range(0, 48).SelectMany(x => Enumerable.Range(0, bitmap.Height).Select(y => bitmap.GetPixel(x, y)));
        return strip.Average(pixel => (pixel.Red + pixel.Green + pixel.Blue) / (3 * 255.0));
    }

    internal string Save(string folder, string name)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent is not null && !File.Exists(Path.Combine(root.FullName, "Tavrin.slnx")))
        {
            root = root.Parent;
        }

        var path = Path.Combine(root.CreateSubdirectory(Path.Combine("artifacts", folder)).FullName, name + ".png");
        Window.MouseMove(new Point(-10, -10));
        using var frame = Window.CaptureRenderedFrame();

        // Written aside and then put in place whole, as another run of the tests may be saving the same screen.
        var writing = FormattableString.Invariant($"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}");
        frame!.Save(writing, PngBitmapEncoderOptions.Default);
        File.Move(writing, path, overwrite: true);
        return path;
    }
}
