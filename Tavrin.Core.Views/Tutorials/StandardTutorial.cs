using Tavrin.Core.Utils;
using Tavrin.Core.Views;

namespace Tavrin.Core.Tutorials;

/// <summary>A tutorial that dims the screen around its targets. Subclasses put their own parts in <see cref="Overlay"/>.</summary>
public abstract class StandardTutorial : Tutorial
{
    /// <summary>The middle of a target, just above its bottom edge.</summary>
    protected static readonly Point DefaultPivot = new(0.5, 0.1);

    protected StandardTutorial() => Content = Overlay = new Panel { Children = { dim.image } };

    public TutorialDim dim { get; } = new();

    /// <summary>What the next run lifts above the dim.</summary>
    public IReadOnlyList<Control> transparentTargets { get; set; } = [];

    protected Panel Overlay { get; }

    public void ChangeTransparentTargets(IReadOnlyList<Control> newTargets)
    {
        transparentTargets = newTargets;
        dim.ChangeTransparenObjecs(newTargets);
    }

    /// <summary>Places a visible part of the overlay on a target; a pointer or text box then takes the side that has room.</summary>
    public void TransformToLocalSpace(Control target, Control localObject, Point pivot)
    {
        UpdateLayout();
        if (target.AreaIn(Overlay) is not { } area)
        {
            return;
        }

        if (localObject is ITutorialMark mark)
        {
            var anchor = RectTransformUtils.TransformTargetToSubjectLocalSpace(localObject, target, pivot);
            var offset = mark.Settle(anchor, area, isBelow: area.Center.Y < Overlay.Bounds.Height * 0.6) - localObject.Bounds.Center;
            localObject.SetOffset(offset.X, offset.Y);
        }
        else
        {
            RectTransformUtils.AlignWithTarget(localObject, target, pivot);
        }
    }

    public override void Abort()
    {
        dim.Close();
        base.Abort();
    }

    protected override void OnRun()
    {
        base.OnRun();
        if (dim.enabled)
        {
            dim.SetTransparentObjects(transparentTargets);
            dim.Open(this, OnDimOpen, OnDimClose);
        }
    }

    protected override bool QueryComplete() => !dim.enabled || dim.status == DimStatus.Dimmed;

    protected override void OnComplete()
    {
        if (dim.enabled)
        {
            dim.Close();
        }

        base.OnComplete();
    }

    protected virtual void OnDimOpen()
    {
    }

    protected virtual void OnDimClose()
    {
    }

    /// <summary>Shows a part of the overlay, on its target if it has one.</summary>
    protected void ShowAt(Control localObject, Control? target, Point pivot)
    {
        localObject.IsVisible = true;
        KeepAt(localObject, target, pivot);
    }

    /// <summary>Moves a part that is showing along with its target; for the per-frame hook.</summary>
    protected void KeepAt(Control? localObject, Control? target, Point pivot)
    {
        if (localObject is { IsVisible: true } && target is not null)
        {
            TransformToLocalSpace(target, localObject, pivot);
        }
    }
}
