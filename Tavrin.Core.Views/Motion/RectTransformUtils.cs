using Avalonia.VisualTree;
using Tavrin.Core.Views;

namespace Tavrin.Core.Utils;

/// <summary>Places one control on another. Pivots are as the game's rules give them: from the screen's left and from the bottom.</summary>
public static class RectTransformUtils
{
    /// <summary>The point of <paramref name="target"/> at <paramref name="pivot"/>, in the coordinates of the subject's parent.</summary>
    public static Point TransformTargetToSubjectLocalSpace(Visual subject, Visual target, Point pivot)
    {
        if (subject.GetVisualParent() is not { } parent
            || TopLevel.GetTopLevel(target) is not { } window
            || target.TransformToVisual(window) is not { } toWindow)
        {
            return default;
        }

        // Through the window, where left is the screen's left whichever way either control reads.
        var area = new Rect(target.Bounds.Size).TransformToAABB(toWindow);
        var point = new Point(area.Left + (area.Width * pivot.X), area.Bottom - (area.Height * pivot.Y));
        return window.TranslatePoint(point, parent) ?? default;
    }

    /// <summary>Where a control lies in the coordinates of any other; none while it is inactive or not in the window.</summary>
    public static Rect? AreaIn(this Visual control, Visual other)
    {
        // Through the window: asked directly, the toolkit composes mirrored and scaled branches in the wrong order.
        return control.IsEffectivelyVisible
            && TopLevel.GetTopLevel(control) is { } window
            && control.TransformToVisual(window) * window.TransformToVisual(other) is { } transform
            ? new Rect(control.Bounds.Size).TransformToAABB(transform)
            : null;
    }

    /// <summary>Moves the subject's centre onto that point.</summary>
    public static void AlignWithTarget(Visual subject, Visual target, Point pivot)
    {
        var offset = TransformTargetToSubjectLocalSpace(subject, target, pivot) - subject.Bounds.Center;
        subject.SetOffset(offset.X, offset.Y);
    }
}
