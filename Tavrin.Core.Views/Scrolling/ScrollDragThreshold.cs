namespace Tavrin.Core.Views;

/// <summary>Sets, for its scene, how far a press may wander and still be a click.</summary>
public sealed class ScrollDragThreshold : Component
{
    /// <summary>In surface units, so it grows and shrinks with the window.</summary>
    public int threshold { get; set; } = 30;

    protected override void OnCreate() => Scroller.DragThreshold = threshold;
}
