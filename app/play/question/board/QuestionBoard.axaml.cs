using Tavrin.Domain.Games.Questions;

namespace Tavrin.MiniGames;

/// <summary>A live question: its text, the timer, four options and the hints. A <see cref="Controller"/> plays it.</summary>
public partial class QuestionBoard : Component
{
    private const double DealSeconds = 0.3;

    public QuestionBoard()
        : this(new HintBar(new UseTwoWrongChoicesHint(), new AllowAnsweringMultipleTimeHint(), new ExtraTime()))
    {
    }

    protected QuestionBoard(HintBar hints)
    {
        InitializeComponent();
        hintSlot.Child = this.hints = hints;
        hints.extraTime.Granted += timer.Extra;
        hints.useTwoWrongChoicesHint.Granted += choices.RuleOut;
    }

    public HintBar hints { get; }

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
