namespace Tavrin.Presentation.Play;

/// <summary>The lights of a turn: its results so far, then the question that comes next.</summary>
public sealed class QuestionIndicator : StackPanel
{
    public QuestionLight[] questionLights => [.. Children.OfType<QuestionLight>()];

    public void Set(IReadOnlyList<bool> previousResults)
    {
        var lights = questionLights;
        var next = Math.Min(previousResults.Count, lights.Length - 1);
        foreach (var (index, light) in lights.Index())
        {
            light.state = index < next ? QuestionLight.StateOf(previousResults[index])
                : index == next ? QuestionLightState.Highlight
                : QuestionLightState.Empty;
        }
    }
}
