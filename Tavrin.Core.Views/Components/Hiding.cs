namespace Tavrin.Core.Views;

/// <summary>
/// The ways to hide a control and keep it running. The third way, <c>IsVisible = false</c>, makes it inactive: its jobs
/// end and its disable hook runs.
/// </summary>
public static class Hiding
{
    private static readonly AttachedProperty<Reasons> ReasonsProperty =
        AvaloniaProperty.RegisterAttached<Control, Reasons>("HiddenFor", typeof(Hiding));

    [Flags]
    private enum Reasons
    {
        None = 0,
        CanvasOff = 1,
        Transparent = 2,
        Covered = 4,
    }

    /// <summary>Off for a tab that was left.</summary>
    public static void SetCanvasEnabled(this Control control, bool isEnabled) => control.Set(Reasons.CanvasOff, !isEnabled);

    public static bool IsCanvasEnabled(this Control control) => !control.GetValue(ReasonsProperty).HasFlag(Reasons.CanvasOff);

    /// <summary>Alpha 0 and no input, for a control that steps aside by its own decision.</summary>
    public static void SetTransparent(this Control control, bool isTransparent) => control.Set(Reasons.Transparent, isTransparent);

    /// <summary>Whether the control is drawn: neither it nor anything above it is hidden in any way.</summary>
    public static bool IsShown(this Control control)
    {
        for (StyledElement? node = control; node is not null; node = node.Parent)
        {
            if (node is Visual { IsVisible: false } or Visual { Opacity: 0 } && (node != control || control.IsHidden()))
            {
                return false;
            }
        }

        return true;
    }

    internal static void SetCovered(this Control control, bool isCovered) => control.Set(Reasons.Covered, isCovered);

    // A control's own opacity does not count against it: it may be fading itself in.
    internal static bool IsHidden(this Control control) => !control.IsVisible || control.GetValue(ReasonsProperty) != Reasons.None;

    private static void Set(this Control control, Reasons reason, bool applies)
    {
        var before = control.GetValue(ReasonsProperty);
        var after = applies ? before | reason : before & ~reason;
        control.SetValue(ReasonsProperty, after);
        var isShown = after == Reasons.None;
        if (isShown != (before == Reasons.None))
        {
            control.Opacity = isShown ? 1 : 0;
            control.IsHitTestVisible = isShown;
        }
    }
}
