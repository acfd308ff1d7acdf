/*
 * Runs a tutorial in two phases over a dimmed screen. OnRun captures the targets, and OnDimOpen
 * reveals the counter with its text. A click on the dim or on the text closes that text, and its
 * onClose leads to PointAtButton, which reveals the button with its own text and the pointer.
 * Clicking the button calls Complete.
 */
using Tavrin.Core.Extentions;
using Tavrin.Core.Tutorials;

namespace Tavrin.Presentation.Home;

/// <summary>Explains a counter, which takes no clicks, and then points at a button that completes the tutorial.</summary>
public abstract class CounterThenButtonTutorial : StandardTutorial
{
    private Control _counter = null!;
    private GameButton _button = null!;

    protected CounterThenButtonTutorial()
    {
        Overlay.Children.AddRange([CounterTextbox, ButtonTextbox, pointer]);
        CounterTextbox.onClose += PointAtButton;
    }

    public Pointer pointer { get; } = new();

    protected TutorialTextbox CounterTextbox { get; } = new() { closeOnClick = true };

    protected TutorialTextbox ButtonTextbox { get; } = new();

    /// <summary>What the next run explains and points at.</summary>
    protected abstract (Control? Counter, GameButton? Button) Targets { get; }

    /// <summary>
    /// Both controls have to exist before a run, which is what lets OnRun take them without a null
    /// check.
    /// </summary>
    protected override bool QueryRun() => Targets is (not null, not null);

    protected override void OnRun()
    {
        (_counter, _button) = (Targets.Counter!, Targets.Button!);
        transparentTargets = [_counter];
        HideMarks();
        base.OnRun();
        // Removing the handler first keeps a single subscription if the same button is used for
        // another run.
        _button.Clicked -= Complete;
        _button.Clicked += Complete;
    }

    protected override void OnDimOpen()
    {
        dim.AddTransparentObject(_counter, takesInput: false);
        ShowAt(CounterTextbox, _counter, DefaultPivot);
        dim.onClick += OnDimClick;
    }

    protected override void OnComplete()
    {
        HideMarks();
        base.OnComplete();
    }

    protected override void OnFrame()
    {
        // Repeated on each frame so that the marks stay with their controls when the layout moves.
        KeepAt(CounterTextbox, _counter, DefaultPivot);
        KeepAt(ButtonTextbox, _button, DefaultPivot);
        KeepAt(pointer, _button, DefaultPivot);
    }

    protected override void OnDisable()
    {
        dim.onClick -= OnDimClick;
        _button.Clicked -= Complete;
    }

    /// <summary>The second phase.</summary>
    protected virtual void PointAtButton()
    {
        // The text can also close by a click on itself, which bypasses OnDimClick, so the handler
        // is removed here too; removing it twice does no harm.
        dim.onClick -= OnDimClick;
        dim.AddTransparentObject(_button);
        this.WaitFor(Wait.EndOfFrame, () => ShowAt(ButtonTextbox, _button, DefaultPivot));
        ShowAt(pointer, _button, DefaultPivot);
    }

    private void OnDimClick()
    {
        dim.onClick -= OnDimClick;
        CounterTextbox.Close();
    }

    private void HideMarks() => pointer.IsVisible = CounterTextbox.IsVisible = ButtonTextbox.IsVisible = false;
}
