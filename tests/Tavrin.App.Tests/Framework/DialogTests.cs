/*
 * Drives message boxes, progress boxes, balloons and popup menus through real clicks and the back
 * key, and checks what they report and what stays on the manager's stack. The constructor puts a
 * gallery with a page frame and a corner button on screen, and that button is the anchor for the
 * balloon and the menu. Opening and closing take time, so the tests wait for a state or a span
 * before they assert, and some act on purpose in between. Dispose takes the gallery down after
 * each test.
 */
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Layout;

namespace Tavrin.App.Tests.Framework;

public sealed class DialogTests : IDisposable
{
    private readonly GameButton _corner = new()
    {
        Classes = { "round" },
        Icon = "question-bold",
        Margin = new Thickness(32, 16),
        HorizontalAlignment = HorizontalAlignment.Right,
        VerticalAlignment = VerticalAlignment.Top,
    };

    private readonly Gallery _gallery;

    public DialogTests() => _gallery = new Gallery(new PageFrame { Title = "مسابقه" }, _corner);

    private static DialogBoxManager Manager => DialogBoxManager.current!;

    public void Dispose() => _gallery.Dispose();

    [AvaloniaFact]
    public void RepeatedCallsAndClicksWhileClosingDoNothing()
    {
        var events = new List<string>();
        var box = DialogBoxManager.Get<MessageBox>();
        box.onOpening += _ => events.Add("opening");
        box.onOpen += _ => events.Add("open");
        box.onClose += _ => events.Add($"closed with {box.selectedButton}");

        // The second Open meets a box that is already opening and must not raise onOpening again.
        box.Open("هشدار", "مطمئنی؟", MessageBox.BTN_YES_NO).Open();
        Assert.Equal(["opening"], events);
        Assert.Equal([box], Manager.dialogBoxStack);
        _gallery.Until(() => box.opened);

        _gallery.Click("yesButton");
        Assert.False(box.opened);
        // The box is still closing here. This click, the back key and Close below must neither
        // change the answer from yes nor report a second close.
        ClickAt(_gallery.CentreOf(box.GetControl<GameButton>("noButton")));
        // A closing box still uses up the back key. Once it is gone, the same call at the end
        // returns false.
        Assert.True(Manager.EscapeCurrentDialogBox());
        box.Close();
        _gallery.Wait(0.5);

        Assert.Equal(["opening", "open", $"closed with {MessageBox.BTN_YES}"], events);
        Assert.True(box.IsDestroyed);
        Assert.False(Manager.EscapeCurrentDialogBox());
    }

    [AvaloniaFact]
    public void ADialogThatClosesUnderAnotherLeavesThatOneToTheBackKey()
    {
        var closes = 0;
        var progress = DialogBoxManager.Get<ProgressBox>("progressBOX").Open();
        var question = Ask(MessageBox.BTN_YES_NO);

        // The handler is attached after Close has been called and still counts one close, because
        // onClose is raised only when the closing ends.
        progress.Close().onClose += _ => closes++;
        _gallery.Wait(0.3);
        Assert.Equal([question], Manager.dialogBoxStack);
        _gallery.Back();
        _gallery.SeesNo<MessageBox>();

        Assert.Equal((1, MessageBox.BTN_NO), (closes, question.selectedButton));
    }

    /// <summary>
    /// The back key picks cancel before no. A box with only OK has neither, so nothing is pressed
    /// and it stays open, yet the key still counts as used.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(MessageBox.BTN_OK, MessageBox.BTN_NONE)]
    [InlineData(MessageBox.BTN_OK_CANCEL, MessageBox.BTN_CANCEL)]
    [InlineData(MessageBox.BTN_YES_NO, MessageBox.BTN_NO)]
    [InlineData(MessageBox.BTN_YES_NO_CANCEL, MessageBox.BTN_CANCEL)]
    public void TheBackKeyPressesCancelOrNoAndIsUsedUpEitherWay(int buttons, int pressed)
    {
        var box = Ask(buttons);

        Assert.True(Manager.EscapeCurrentDialogBox());
        _gallery.Wait(0.5);

        Assert.Equal(pressed, box.selectedButton);
        Assert.Equal(pressed == MessageBox.BTN_NONE, box.opened);
    }

    [AvaloniaFact]
    public void AnUnknownNameOrAWrongTypeMakesNoDialog()
    {
        Assert.Throws<ArgumentException>(() => DialogBoxManager.Get<MessageBox>("Nothing"));
        // The wrong type fails by its cast and not as an unknown name, so the name was found
        // although its casing differs from the "progressBOX" used above: the lookup ignores case.
        Assert.Throws<InvalidCastException>(() => DialogBoxManager.Get<MessageBox>("Progressbox"));
        Assert.Empty(Manager.dialogBoxStack);
    }

    [AvaloniaFact]
    public void ABalloonHangsFromItsAnchorAndAnyClickOrTheBackKeyClosesIt()
    {
        const string rules =
            "به ازای هر جواب درست: 10 سکه\nبرد در مسابقه: 50 سکه و 12 XP\nهر نوبت 8 ساعت وقت داره؛ اگر دیر کنی بازی رو می‌بازی.";
        // Place alone does not put a box on the back stack, as the menu test shows; the wrapper
        // adds that, and the third way out depends on it.
        var balloon = DialogBoxManager.HandleBackStackOnOpening(DialogBoxManager.Place(new BalloonBox { Anchor = _corner }));
        Action[] waysOut = [() => _gallery.Click("formButton"), () => ClickAt(new Point(225, 700)), _gallery.Back];

        balloon.Open(rules, "قوانین رقابت");
        _gallery.Screenshot<BalloonBox>();
        // Y grows downwards, so the form must lie below the button's centre, but no lower than
        // 200.
        Assert.InRange(_gallery.CentreOf(balloon.GetControl<Border>("form")).Y, _gallery.CentreOf(_corner).Y, 200);
        // One balloon serves all three ways out. It is opened again after each, so every round
        // starts from a fully open balloon.
        foreach (var leave in waysOut)
        {
            leave();
            _gallery.Until(() => !balloon.IsVisible);
            balloon.Open("");
            _gallery.Until(() => balloon.opened);
        }

        Assert.Equal([rules], _gallery.Shown<TextBlock>(balloon).Select(label => label.Text));
    }

    [AvaloniaFact]
    public void AMenuReportsTheChosenItemOrThatItWasDismissed()
    {
        var results = new List<int>();
        var menu = new PopupMenu { Anchor = _corner }.AddItem("مسدود کردن", "x-bold").AddItem("پاک کردن گفتگو", "check-bold");
        DialogBoxManager.Place(menu);
        menu.onClose += _ => results.Add(menu.selectedIndex);

        menu.Open();
        _gallery.Screenshot<PopupMenu>();
        Assert.Empty(Manager.dialogBoxStack);
        _gallery.Click("پاک کردن گفتگو");
        // Comes straight after the click that chose an item, and must not keep that choice from
        // being reported.
        menu.Open();
        _gallery.Until(() => results.Count == 1);
        menu.Open();
        _gallery.Until(() => menu.opened);
        ClickAt(new Point(225, 700));
        _gallery.Until(() => results.Count == 2);

        // The second item has index 1; the click beside the menu reports -1.
        Assert.Equal([1, -1], results);
        // Unlike the message box above, a closed menu lives on and can be opened again.
        Assert.False(menu.IsDestroyed);
    }

    private static MessageBox Ask(int buttons) => DialogBoxManager.Get<MessageBox>().Open("هشدار", "مطمئنی؟", buttons);

    /// <summary>
    /// Clicks a bare point of the window, whatever lies there, without looking for a control first.
    /// Rendering a frame beforehand brings layout up to date, so the click meets what is on screen
    /// now; the frame itself is not needed and is disposed.
    /// </summary>
    private void ClickAt(Point point)
    {
        _gallery.Window.CaptureRenderedFrame()?.Dispose();
        _gallery.Window.MouseDown(point, MouseButton.Left);
        _gallery.Window.MouseUp(point, MouseButton.Left);
    }
}
