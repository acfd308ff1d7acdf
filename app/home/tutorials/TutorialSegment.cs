namespace Tavrin.Presentation.Home;

/// <summary>The part of the guided tour that is in progress.</summary>
public enum TutorialSegment
{
    None = 0,

    /// <summary>From the first match on.</summary>
    SegmentOne = 1,

    /// <summary>From the way to the shop on.</summary>
    SegmentTwo = 2,
}
