/*
 * Covers the hidden gesture that reveals the debug console, and the console's log and commands.
 * The gesture test presses and releases the mouse at four points in turn; the other opens the
 * console directly and types lines into it.
 */
using Avalonia.Headless;
using Avalonia.Input;

namespace Tavrin.App.Tests.Shell;

public sealed class DebugConsoleTests
{
    /// <summary>
    /// Clockwise from the top right; the gesture expects this order.
    /// </summary>
    private static readonly Point[] Corners = [new(400, 100), new(400, 700), new(50, 700), new(50, 100)];

    /// <summary>
    /// Each failing row breaks one condition: a first hold too short (0.9 s) or too long (3.1 s), a
    /// rest too long (2.2 s), or the last release over another corner.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(2, 0.5, false, true)]
    [InlineData(0.9, 0.5, false, false)]
    [InlineData(3.1, 0.5, false, false)]
    [InlineData(2, 2.2, false, false)]
    [InlineData(2, 0.5, true, false)]
    public void OnlyFourTimedHoldsRevealTheConsole(double firstHold, double rest, bool slipsOut, bool isRevealed)
    {
        var console = ShowDebugConsole.debugLogManager = new DebugConsole();
        using var gallery = new Gallery(console);
        var gesture = gallery.Sees<ShowDebugConsole>();

        foreach (var (index, corner) in Corners.Index())
        {
            gallery.Window.MouseDown(corner, MouseButton.Left);
            gallery.Wait(index == 0 ? firstHold : 2);
            gallery.Window.MouseUp(slipsOut && index == 3 ? Corners[0] : corner, MouseButton.Left);
            gallery.Wait(rest);
        }

        Assert.Equal((isRevealed, !isRevealed, false), (console.IsActive, gesture.IsActive, gesture.isValidPattern));
    }

    [AvaloniaFact]
    public void TheConsoleShowsWhatWasLoggedBeforeItOpenedAndRunsCommands()
    {
        var rates = new List<int>();
        var console = new DebugConsole();
        console.Commands.Add<int>("fps", "Replaced below", _ => Assert.Fail("The earlier command ran."));
        // Registering a name again replaces its command; the first handler fails the test if it
        // runs.
        console.Commands.Add<int>("fps", "Set FPS", rates.Add);
        using var gallery = new Gallery(console);
        Log.Error("Could not load سارا 12");

        console.IsVisible = true;
        // Only the first line runs the command, despite its case and extra spaces. A word or
        // nothing in place of the number prints the usage instead.
        foreach (var line in new[] { " FPS  30 ", "fps fast", "fps", "nonsense", "", "help" })
        {
            gallery.Type(line);
            gallery.Press(PhysicalKey.Enter);
        }

        gallery.Screenshot<DebugConsole>();
        Assert.Equal([30], rates);
        Assert.All(["Could not load", "Usage: fps", "Unknown command \"nonsense\"", "help - "],
            text => Assert.True(gallery.Shows(text), text));

        gallery.Back();
        gallery.SeesNo("Usage");
        // Going back only hides the console, so restoring it shows the earlier output.
        gallery.Click("restoreButton");
        gallery.Sees("Usage");
    }
}
