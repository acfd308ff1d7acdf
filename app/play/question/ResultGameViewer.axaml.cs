namespace Tavrin.MiniGames;

/// <summary>The strip over a live question: the turn's lights and the question's number.</summary>
public sealed partial class ResultGameViewer : Component
{
    public ResultGameViewer() => InitializeComponent();

    public IEnumerable<QuestionLight> previousAnswers => previousAnswersContainer.Children.OfType<QuestionLight>();

    public void Init(int count)
    {
        previousAnswers.ToList().ForEach(light => light.Destroy());
        previousAnswersContainer.Children.Clear();
        previousAnswersContainer.Children.AddRange(Enumerable.Range(0, count).Select(_ => new QuestionLight()));
    }

    /// <summary>Reads "1/3" for the first of three: the count first, as every other count on screen.</summary>
    public void ShowQuestionNumber(int number, int maxNumber) => questionNumber.Text = "{0}/{1}".With(number, maxNumber);

    /// <summary>The last result is that of the question being played, and is left out.</summary>
    public void ShowPreviousAnswers(IReadOnlyList<bool> results)
    {
        foreach (var (index, light) in previousAnswers.Index())
        {
            light.state = index < results.Count - 1 ? QuestionLight.StateOf(results[index]) : QuestionLightState.Empty;
        }
    }

    public void SetAnswer(bool rightAnswered)
    {
        if (previousAnswers.FirstOrDefault(light => light.state == QuestionLightState.Empty) is { } next)
        {
            next.state = QuestionLight.StateOf(rightAnswered);
            next.Animate().Pulse(next, peak: 1.3);
        }
    }
}
