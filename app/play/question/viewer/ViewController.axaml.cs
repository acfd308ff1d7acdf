/*
 * Shows one answer at a time out of two arrays that run in step, an answer and its question
 * sharing an index. Both ShowGameDetails overloads go through Open, which stores the arrays and
 * starts again at index 0, and end in ShowQuestion, which redraws from the index. The buttons only
 * move that index through Leaf.
 */
using Tavrin.Domain.Games.Questions;

namespace Tavrin.MiniGames;

/// <summary>The question page's viewer of one answered question, or of several to leaf through.</summary>
public sealed partial class ViewController : Component
{
    private const double LeafDistance = 48;

    private Answer[] _answers = [];
    private Question[] _questionModels = [];
    private int _index;

    public ViewController()
    {
        InitializeComponent();
        NextButton.Clicked += NextQuestion;
        PreviousButton.Clicked += PreviousQuestion;
    }

    /// <inheritdoc cref="MultichoiceView.IsInGroup"/>
    public bool IsInGroup
    {
        get => questionView.IsInGroup;
        set => questionView.IsInGroup = value;
    }

    public void ShowGameDetails(Category? category, Answer answer, Question question)
    {
        Log.Error($"ShowGameDetails {question.id.ToText()}");
        Open(category, [answer], [question]);
        ShowQuestion();
    }

    public void ShowGameDetails(Category? category, Answer[] answers, Question[] questions)
    {
        Open(category, answers, questions);
        ShowDetails();
    }

    public void NextQuestion() => Leaf(1);

    public void PreviousQuestion() => Leaf(-1);

    public void Close() => IsVisible = false;

    private void Open(Category? category, Answer[] answers, Question[] questions)
    {
        (_answers, _questionModels, _index) = (answers, questions, 0);
        categoryChip.Set(category);
        // A lone answer needs no paging, so the pager shows from two answers up.
        pager.IsVisible = answers.Length > 1;
        IsVisible = true;
    }

    private void Leaf(int step)
    {
        // The range is kept by ShowQuestion, which hides the button at either end: with three
        // answers, index 0 offers only Next and index 2 only Previous.
        _index += step;
        ShowDetails();
        // The sign follows the direction: Next passes 48 and Previous -48.
        this.Animate().SlideIn(questionView, LeafDistance * step, 0, 0.18);
    }

    private void ShowDetails()
    {
        Log.Error($"Show Details + {_questionModels[_index].id.ToText()}");
        ShowQuestion();
    }

    private void ShowQuestion()
    {
        var answer = _answers[_index];
        questionView.Set(answer, _questionModels[_index]);
        (Win.IsVisible, Lose.IsVisible) = (answer.rightAnswered, !answer.rightAnswered);
        (PreviousButton.IsVisible, NextButton.IsVisible) = (_index > 0, _index < _answers.Length - 1);
        pageText.Text = "{0} از {1}".With(_index + 1, _answers.Length);
    }
}
