namespace Tavrin.Presentation.Play;

/// <summary>What the light of one question shows.</summary>
public enum QuestionLightState
{
    Empty = 0,
    Correct = 1,
    Wrong = 2,

    /// <summary>The question about to be played.</summary>
    Highlight = 3,
}
