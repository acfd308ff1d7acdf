namespace Tavrin.Presentation.Home;

/// <summary>The part of the guided tour that is in progress.</summary>
public enum TutorialSegment
{
    None = 0,
    SegmentOne = 1,
    SegmentTwo = 2,
}

/// <summary>Walks a new player through the home scene.</summary>
public sealed class TutorialDirector : Component
{
    public static TutorialDirector? instance { get; private set; }

    public TutorialSegment tutorialSegment { get; private set; }

    public bool isPlaying => tutorialSegment != TutorialSegment.None;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = instance == this ? null : instance;
}
