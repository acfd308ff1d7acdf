namespace Tavrin.Presentation.Play;

/// <summary>What the question page is opened for.</summary>
public enum QuestionViewMode
{
    Answer = 0,
    View = 1,
    Tutorial = 2,
}
