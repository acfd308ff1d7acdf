/*
 * Runs one tutorial step in an order set by the dim. A run starts the fade and hides the pointer
 * and text box; the end of the fade hooks the target buttons and shows both parts; a click on a
 * hooked button asks to complete. In between, the frame hook keeps visible parts on their targets.
 */
using Tavrin.Core.Views;

namespace Tavrin.Core.Tutorials;

/// <summary>A pointer and a text beside a target, completed by a click on one of its target buttons.</summary>
public class SimpleTutorial : StandardTutorial
{
    public SimpleTutorial()
    {
        Overlay.Children.Add(textbox);
        pointer = new Pointer();
    }

    public IReadOnlyList<GameButton> targetButtons { get; set; } = [];

    /// <summary>None for a tutorial that points at nothing.</summary>
    public Pointer? pointer
    {
        get;
        init
        {
            // The constructor has already assigned a pointer, so one given in an initializer, or
            // null, must first take the old one out of the overlay.
            Overlay.Children.Remove(field!);
            field = value;
            if (value is not null)
            {
                Overlay.Children.Add(value);
            }
        }
    }

    public Point pointerPivot { get; init; } = DefaultPivot;

    public Control? pointerTarget { get; set; }

    /// <summary>Stands in the middle of the screen unless it has a target.</summary>
    public TutorialTextbox textbox { get; } = new();

    public Point textboxPivot { get; init; } = DefaultPivot;

    public Control? textboxTarget { get; set; }

    public void ChangeTargetButtons(IReadOnlyList<GameButton> newTargets)
    {
        targetButtons = newTargets;
        HookTargetButtons();
    }

    public void ChangePointerTarget(Control? newTarget)
    {
        pointerTarget = newTarget;
        KeepAt(pointer, newTarget, pointerPivot);
    }

    public void ChangeTextboxTarget(Control? newTarget)
    {
        textboxTarget = newTarget;
        KeepAt(textbox, newTarget, textboxPivot);
    }

    /// <summary>
    /// Complete refuses while an enabled dim is still fading, so an early click has no effect.
    /// </summary>
    public void OnTargetButtonClick() => Complete();

    protected override void OnRun()
    {
        base.OnRun();
        // With the dim disabled OnDimOpen is not called, so parts hidden here would not be shown
        // again.
        if (dim.status == DimStatus.Dimming)
        {
            HidePoitner();
            HideTextbox();
        }
    }

    protected override void OnDimOpen()
    {
        HookTargetButtons();
        ShowPoitner();
        ShowTextbox();
    }

    protected override void OnComplete()
    {
        // Both go first, because the base raises onComplete while the overlay is still visible.
        HidePoitner();
        HideTextbox();
        base.OnComplete();
    }

    protected override void OnFrame()
    {
        KeepAt(pointer, pointerTarget, pointerPivot);
        KeepAt(textbox, textboxTarget, textboxPivot);
    }

    protected override void OnDisable()
    {
        foreach (var button in targetButtons)
        {
            button.Clicked -= OnTargetButtonClick;
        }
    }

    protected virtual void HidePoitner() => pointer?.IsVisible = false;

    protected virtual void HideTextbox() => textbox.IsVisible = false;

    protected virtual void ShowPoitner()
    {
        if (pointer is not null)
        {
            ShowAt(pointer, pointerTarget, pointerPivot);
        }
    }

    protected virtual void ShowTextbox() => ShowAt(textbox, textboxTarget, textboxPivot);

    private void HookTargetButtons()
    {
        foreach (var button in targetButtons)
        {
            // Removing first leaves one subscription per button, however often this runs in a
            // tutorial.
            button.Clicked -= OnTargetButtonClick;
            button.Clicked += OnTargetButtonClick;
        }
    }
}
