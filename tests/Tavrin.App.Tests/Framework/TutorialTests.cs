/*
 * Runs a tutorial over two buttons and checks which input gets through its dim, how it follows its
 * targets and when it completes. The constructor wires both buttons, the dim and the manager to
 * one list of events, so the tests can compare the order across all of them. Tap sends raw mouse
 * input to a point, where the dim may catch it, while gallery.Click goes for the control itself.
 * The manager is passed to the Gallery after the buttons.
 */
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Layout;
using Tavrin.Core.Tutorials;
using Pointer = Tavrin.Core.Tutorials.Pointer;

namespace Tavrin.App.Tests.Framework;

public sealed class TutorialTests
{
    /// <summary>
    /// Shared by the handlers of all the controls. The test framework creates a new instance for
    /// each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _events = [];
    private readonly GameButton _play;
    private readonly GameButton _shop;
    private readonly SimpleTutorial _tutorial;
    private readonly TutorialManager _manager;

    /// <summary>
    /// Builds the tutorial with the play button in all four target roles, so that a test can move
    /// them to the shop button one by one. The handlers are attached here, before a gallery exists,
    /// and so miss no event.
    /// </summary>
    public TutorialTests()
    {
        _play = Button("بازی جدید", VerticalAlignment.Top, new Thickness(32, 200, 32, 0));
        _shop = Button("فروشگاه", VerticalAlignment.Bottom, new Thickness(600, 0, 16, 16));
        _tutorial = new SimpleTutorial
        {
            id = "Play_Tutorial",
            textbox = { Text = "برای شروع اینجا بزن؛ هر برد در Tavrin یعنی 25 سکه بیشتر!" },
            transparentTargets = [_play],
            targetButtons = [_play],
            pointerTarget = _play,
            textboxTarget = _play,
        };
        _tutorial.dim.onClick += () => _events.Add("dim");
        _manager = new TutorialManager(_tutorial);
        _manager.onTutorialCompleted += tutorial => _events.Add(tutorial.id);
    }

    /// <summary>
    /// While the dim is still coming in, even the target is covered: the first tap is recorded as
    /// "dim". Once it has settled the target answers, and its click also ends the tutorial.
    /// </summary>
    [AvaloniaFact]
    public void OnlyTheTargetAnswersAndOnlyOnceTheDimIsIn()
    {
        using var gallery = new Gallery(_play, _shop, _manager);
        // The focus is put on a button outside the tutorial first, so that running it has to cope
        // with a focus that lies elsewhere.
        _shop.Focus();
        Assert.Null(_manager.Run("unknown"));
        // The id is matched without regard to case; an unknown id gives null and starts nothing.
        _manager.Run("PLAY_tutorial");
        gallery.Frame();

        Tap(gallery, _play);
        // Has no effect at this early stage: no "Play_Tutorial" appears among the events below.
        _tutorial.Complete();
        gallery.Screenshot<SimpleTutorial>(settleSeconds: 0.7);
        // Tries the keyboard as a way round the dim. Enter must not press the focused shop button,
        // so the list holds just one "dim" for each of the two taps.
        _shop.Focus();
        gallery.Press(PhysicalKey.Enter);
        Tap(gallery, _shop);
        Assert.Equal(["dim", "dim"], _events);

        _events.Clear();
        gallery.Click(_play);
        gallery.Click(_shop);
        gallery.Click(_play);
        // The button's own handler runs before the completion is reported. After that both buttons
        // answer again, and the second click on play does not complete the tutorial twice.
        Assert.Equal(["بازی جدید", "Play_Tutorial", "فروشگاه", "بازی جدید"], _events);
        Assert.Equal((TutorialStatus.Completed, DimStatus.None), (_tutorial.status, _tutorial.dim.status));
    }

    /// <summary>
    /// All four roles move while the tutorial is running. The old target is then covered like
    /// everything else, so tapping it yields "dim", and a click on the new one completes the
    /// tutorial.
    /// </summary>
    [AvaloniaFact]
    public void ARetargetedTutorialFollowsItsTargetAsItMoves()
    {
        using var gallery = new Gallery(_play, _shop, _manager);
        _manager.Run(_tutorial);
        gallery.Wait(0.5);

        _tutorial.ChangeTransparentTargets([_shop]);
        _tutorial.ChangeTargetButtons([_shop]);
        _tutorial.ChangePointerTarget(_shop);
        _tutorial.ChangeTextboxTarget(_shop);
        gallery.Screenshot<SimpleTutorial>("low");
        Tap(gallery, _play);
        // The target moves after the pointer has been set on it, so the pointer has to track the
        // position and not keep the one it was given.
        _shop.Margin = new Thickness(100, 0, 500, 200);
        gallery.Wait(0.2);

        Assert.Equal(gallery.CentreOf(_shop).X, gallery.CentreOf(_tutorial.pointer!).X, tolerance: 1);
        gallery.Click(_shop);
        Assert.Equal(["dim", "فروشگاه", "Play_Tutorial"], _events);
    }

    [AvaloniaFact]
    public void ATextboxClosesAfterItsMotionAndAPointerCyclesItsPictures()
    {
        var textbox = new TutorialTextbox { Text = "سلام", closeOnClick = true };
        textbox.onClick += () => _events.Add("click");
        textbox.onClose += () => _events.Add("close");
        var pointer = new Pointer { sprites = ["coin", "trophy", "warning"] };
        using var gallery = new Gallery(textbox, pointer);

        // Each picture stays for one second and the fourth look finds "coin" again, so the list
        // wraps round. The check comes before the wait because the first picture shows at once.
        foreach (var sprite in new[] { "coin", "trophy", "warning", "coin" })
        {
            Assert.Equal(sprite, pointer.image.Asset);
            gallery.Wait(1);
        }

        gallery.Click(textbox.button);
        // The click is reported immediately, the closing only after the motion, which is over
        // within 0.3 seconds.
        Assert.Equal(["click"], _events);
        gallery.Wait(0.3);
        Assert.Equal(["click", "close"], _events);
    }

    // Unlike a click of the driver's, it lands on whatever covers the control.
    private static void Tap(Gallery gallery, Control control)
    {
        gallery.Window.MouseDown(gallery.CentreOf(control), MouseButton.Left);
        gallery.Window.MouseUp(gallery.CentreOf(control), MouseButton.Left);
    }

    /// <summary>
    /// The button records its own caption when clicked, which is why captions appear among the
    /// expected events.
    /// </summary>
    private GameButton Button(string text, VerticalAlignment alignment, Thickness margin)
    {
        var button = new GameButton { Classes = { "primary", "big" }, Text = text, VerticalAlignment = alignment, Margin = margin };
        button.Clicked += () => _events.Add(text);
        return button;
    }
}
