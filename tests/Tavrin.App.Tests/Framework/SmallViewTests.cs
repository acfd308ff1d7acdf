/*
 * Shows small controls in a headless window and checks what they display, which changes they
 * report and which they make silently. In the tests of events the handler is attached before the
 * Gallery takes the control in, the gallery then clicks, drags or presses, and the recorded values
 * are compared as a whole list, so a surplus report fails just as a missing one does. Time
 * advances through gallery.Wait and gallery.Frame, which repeats and layout depend on. The
 * animation event test needs no window and records its calls in the nested Receiver.
 */
using Avalonia.Headless;
using Avalonia.Input;
using ProgressBar = Tavrin.Core.Dialogs.ProgressBar;

namespace Tavrin.App.Tests.Framework;

public sealed class SmallViewTests
{
    [AvaloniaFact]
    public void TheSmallViewsReadOnTheBackdropAndOnCards()
    {
        // Both counters start above zero, so each has something to show when the gallery is built.
        var (unread, read) = (new Counter { intValue = 3 }, new Counter { intValue = 7 });
        var tile = new Panel { Children = { new GameButton { Text = "پیام‌ها" }, unread, read } };
        using var gallery = new Gallery(new PageFrame
        {
            Title = "تنظیمات",
            Content =
                new StackPanel { Spacing = 32, Children = { tile, Samples(), new Border { Classes = { "card" }, Child = Samples() } } },
        });

        // Set after the gallery has taken the tile in, so the counter has to hide on a change of
        // value and not merely start hidden.
        read.intValue = 0;
        gallery.Screenshot("SmallViews");

        Assert.Equal([unread], gallery.Shown<Counter>());

        // Builds new controls on each call because a control can have one parent only, and the
        // same set is shown twice, on the backdrop and inside a card.
        static StackPanel Samples() => new()
        {
            Spacing = 20,
            Children =
            {
                new ProgressBar { amount = 0.62 },
                new ProgressBar { Height = 44, percentText = new TextBlock { Classes = { "number", "small", "bold" } }, amount = 0.3 },
                new Stepper { defaultValue = 1200 },
                new SwitchButton { ActiveText = "داوطلبم", DeactiveText = "داوطلب نیستم", defaultActive = true },
                new SliderButton { Text = "موسیقی", value = true },
                new SliderButton { Text = "صداها" },
            },
        };
    }

    /// <summary>
    /// The expected list traces the run: 6 is reported for the default, 6 + 3 gives 9, 9 + 3 is cut
    /// to 10, then 10 - 3 gives 7 and the key press gives 4. The silent write adds nothing to it.
    /// </summary>
    [AvaloniaFact]
    public void AStepperStaysWithinItsBoundsAndReportsOnlyChanges()
    {
        var values = new List<int>();
        var stepper = new Stepper { constraintMinValue = true, constraintMaxValue = true, defaultValue = 6, stepValue = 3 };
        stepper.onValueChange += () => values.Add(stepper.intValue);
        using var gallery = new Gallery(stepper);

        Array.ForEach(["بیشتر", "بیشتر"], name => gallery.Click(name));
        // At the upper bound the button takes no click, so no second 10 can be reported.
        Assert.False(gallery.TryClick(stepper.increaseButton));
        gallery.Click("کمتر");
        // Space repeats the decrease because the button clicked last still has the focus.
        gallery.Press(PhysicalKey.Space);
        // The write is clamped like a click: -4 becomes 0, which still differs from 4, so the
        // method returns true.
        Assert.True(stepper.SetValueSilently(-4));
        Assert.False(gallery.TryClick(stepper.decreaseButton));
        Assert.True(stepper.increaseButton.IsEnabled);

        Assert.Equal([6, 9, 10, 7, 4], values);
        Assert.Equal(["0"], gallery.Texts);
    }

    [AvaloniaFact]
    public void AHeldButtonRepeatsEverFasterUntilThePointerLeavesIt()
    {
        var stepper = new Stepper();
        using var gallery = new Gallery(stepper);
        // A plain click must still count as one step; the value then goes back to 0 so that the
        // hold is measured from a known start.
        gallery.Click(stepper.increaseButton);
        stepper.SetValueSilently(0);

        gallery.Window.MouseDown(gallery.CentreOf(stepper.increaseButton), MouseButton.Left);
        // The press itself gives 1 and nothing more happens for 0.9 seconds; the first repeat
        // falls between 0.9 and 1.1 seconds.
        gallery.Wait(0.9);
        Assert.Equal(1, stepper.intValue);
        gallery.Wait(0.2);
        Assert.Equal(2, stepper.intValue);
        gallery.Wait(5);
        // Five more seconds bring the repeat up to speed. Counting then restarts from 0, so the 9
        // to 11 steps in two seconds measure the later pace, about five a second, without the slow
        // start.
        stepper.SetValueSilently(0);
        gallery.Wait(2);
        Assert.InRange(stepper.intValue, 9, 11);

        // The mouse button stays down while the pointer moves to the middle of the stepper, so
        // leaving the button is what stops the repeat, not a release.
        gallery.Window.MouseMove(gallery.CentreOf(stepper), RawInputModifiers.LeftMouseButton);
        stepper.SetValueSilently(0);
        gallery.Wait(2);
        Assert.Equal(0, stepper.intValue);
    }

    /// <summary>
    /// Either caption flips the switch: clicking "off" and later "on" both turn an active switch
    /// off, hence two reports of false. A report from the owner's write in between would put a true
    /// between them.
    /// </summary>
    [AvaloniaFact]
    public void ASwitchButtonReportsClicksButNotItsOwnersWrites()
    {
        var switches = new List<bool>();
        var button = new SwitchButton { ActiveText = "on", DeactiveText = "off", active = true };
        button.onSwitch += switches.Add;
        using var gallery = new Gallery(button);

        gallery.Click("off");
        Assert.True(button.deactiveState.image.IsVisible && !button.activeState.image.IsVisible);
        button.active = true;
        gallery.Click("on");

        Assert.Equal([false, false], switches);
    }

    /// <summary>
    /// The first report is false, which shows that the silent write did turn the slider on. Two
    /// clicks and three drags give four reports that alternate, so a gesture that leaves the value
    /// as it was adds no entry.
    /// </summary>
    [AvaloniaFact]
    public void ASliderFlipsOnceForEachClickOrDragAndSilentlyForItsOwner()
    {
        var changes = new List<bool>();
        var slider = new SliderButton { Text = "موسیقی" };
        slider.onValueChanged += changes.Add;
        using var gallery = new Gallery(new StackPanel { Children = { slider } });

        slider.SetValueSilently(true);
        gallery.Click("موسیقی");
        gallery.Drag(slider, new Vector(-40, 0));
        gallery.Drag(slider, new Vector(-40, 0));
        gallery.Drag(slider, new Vector(40, 0));
        slider.value = false;
        gallery.Click(slider.button);

        Assert.Equal([false, true, false, true], changes);
    }

    [AvaloniaFact]
    public void AMirrorFollowsItsLabelUntilItIsDestroyed()
    {
        var label = new TextBlock { Classes = { "title" }, Text = "یک" };
        using var gallery = new Gallery(new Panel { Children = { label } });
        var mirror = LabelMirror.CreateDuplicateFromTarget(label);

        (label.Text, label.IsVisible) = ("دو", false);
        // No frame passes between the label's change and this call, so the mirror must have taken
        // over the text and the visibility by now. The later text must not reach it.
        mirror.Destroy();
        gallery.Frame();
        label.Text = "سه";

        Assert.Equal(("دو", 42, false), (mirror.self!.Text, mirror.self.FontSize, mirror.self.IsVisible));
    }

    /// <summary>
    /// One frame after FoldOut the layout already has the full 360 while the state is still
    /// FoldingOut, so neighbours are placed by the final height and do not wait for the motion to
    /// end.
    /// </summary>
    [AvaloniaFact]
    public void AFoldoutTakesTheSpaceOfTheFormThatItShows()
    {
        var foldout = new FoldoutView { smallView = new Border { Height = 90 }, bigView = new Border { Height = 360 } };
        using var gallery = new Gallery(new StackPanel { Children = { foldout } });
        Assert.Equal(90, foldout.Bounds.Height);

        foldout.FoldOut();
        gallery.Frame();

        Assert.Equal((360, FoldoutState.FoldingOut), (foldout.Bounds.Height, foldout.state));
        // A foldout without its views is refused at Initialize, with a message that tells what is
        // absent.
        Assert.Equal("foldedInView needs a CanvasGroup", Assert.Throws<InvalidOperationException>(new FoldoutView().Initialize).Message);
    }

    [AvaloniaFact]
    public void OcclusionKeepsOnlyTheItemsNearSightActiveAndInTheirPlaces()
    {
        var items = new StackPanel();
        items.Children.AddRange(Enumerable.Range(0, 20).Select(index => new TextBlock { Height = 500, Text = index.ToText() }));
        var view = new ScrollView { Child = items };
        using var gallery = new Gallery(new ScrollOcclusion { Content = view });
        // The texts in view stand for the active items; the other sixteen exist but are switched
        // off.
        Assert.Equal(["0", "1", "2", "3"], gallery.Texts);

        view.ScrollTo(5000);

        // Item 10 begins at 10 * 500 = 5000, the new offset, so item 9 is kept although it ends
        // just above the edge.
        Assert.Equal(["9", "10", "11", "12", "13"], gallery.Texts);
        // Items that are switched off still count with their height: 20 * 500 = 10,000 less the
        // visible surface. If they gave up their space, the offsets would shift while scrolling.
        Assert.Equal(10_000 - Stage.SurfaceHeight, view.MaxOffset);
    }

    /// <summary>
    /// The letter before the colon selects the overload: s for string, i for int, f for float, and
    /// no parameter at all for the empty one. An unknown letter throws instead of falling back to
    /// another overload.
    /// </summary>
    [Fact]
    public void AnAnimationEventCallsTheMethodThatTakesItsKindOfParameter()
    {
        var receiver = new Receiver();
        var dispatcher = new AnimationEventDispatcher(receiver);

        Array.ForEach(["Take", "Take s:abc", "Take i:7", "Take f:0.5"], dispatcher.DispatchAnimationEvent);

        Assert.Equal([null, "abc", 7, 0.5f], receiver.Taken);
        Assert.Equal("Invalid Parameter type: 'x'",
            Assert.Throws<FormatException>(() => dispatcher.DispatchAnimationEvent("Take x:1")).Message);
    }

    /// <summary>
    /// Each overload stores what it was given, and the one without a parameter stores null, so the
    /// list tells which of them ran and in what order.
    /// </summary>
    private sealed class Receiver
    {
        public List<object?> Taken { get; } = [];

        public void Take() => Taken.Add(null);

        public void Take(string value) => Taken.Add(value);

        public void Take(int value) => Taken.Add(value);

        public void Take(float value) => Taken.Add(value);
    }
}
