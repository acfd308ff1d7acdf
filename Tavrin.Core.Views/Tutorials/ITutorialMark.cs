namespace Tavrin.Core.Tutorials;

/// <summary>A part of a tutorial that stands beside its target rather than on it. Points are the overlay's.</summary>
internal interface ITutorialMark
{
    /// <summary>Where the mark's centre goes, for the pivot's point, the target's area and the side that has room.</summary>
    Point Settle(Point anchor, Rect target, bool isBelow);
}
