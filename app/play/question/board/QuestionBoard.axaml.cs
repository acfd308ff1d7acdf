using Tavrin.Domain.Games.Questions;

namespace Tavrin.MiniGames;

/// <summary>A live question: its text, the timer, four options and the hints. A <see cref="Controller"/> plays it.</summary>
public sealed partial class QuestionBoard : Component
{
    private const double DealSeconds = 0.3;

    public QuestionBoard()
    {
        InitializeComponent();
        hints.extraTime.Granted += timer.Extra;
        hints.useTwoWrongChoicesHint.Granted += choices.RuleOut;
    }

    /// <summary>Lays out a new question, with its choices in a random order.</summary>
    public void Deal(Question model)
    {
        messageHandler.Clear();
        question.Context = model.question;
        choices.Set(model, shuffles: true);
        choices.IsHitTestVisible = true;

        // The second half of a double click on the previous screen must not pick an option or buy a hint.
        IsHitTestVisible = false;
        this.CallAfter(DealSeconds, () => IsHitTestVisible = true);
        this.Animate().PopIn(question, 0.2, from: 0.94);
        foreach (var (index, option) in choices.options.Index())
        {
            this.Animate().Pause(0.04 * index).PopIn(option, 0.18, from: 0.9);
        }
    }
}
