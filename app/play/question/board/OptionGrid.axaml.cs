using Tavrin.Domain.Games.Questions;

namespace Tavrin.MiniGames;

/// <summary>The four options of a question.</summary>
public sealed partial class OptionGrid : Component
{
    public OptionGrid()
    {
        InitializeComponent();
        options = [.. grid.Children.OfType<Option>()];
        foreach (var option in options)
        {
            option.onClick = picked => Picked?.Invoke(picked);
        }
    }

    public event Action<Option>? Picked;

    /// <summary>In the order in which they stand.</summary>
    public IReadOnlyList<Option> options { get; }

    public Option this[MultipleChoice key] => options.Single(option => option.key == key);

    public void Set(Question question, bool shuffles)
    {
        string?[] texts = [question.choiceA, question.choiceB, question.choiceC, question.choiceD];
        foreach (var (index, option) in (shuffles ? ShuffleClass.Shuffle(options) : options).Index())
        {
            option.Set((MultipleChoice)index, texts[index]);
        }
    }

    /// <summary>
    /// Marks the right option after the time ran out. The others show that they were not picked, unless a wrong pick or the
    /// two-wrong-choices hint has already marked them.
    /// </summary>
    public void Reveal(MultipleChoice correctAnswer)
    {
        foreach (var option in options)
        {
            option.Look = option.key == correctAnswer ? OptionLook.Correct
                : option.Look is OptionLook.False or OptionLook.Removed ? option.Look
                : OptionLook.Missed;
        }
    }

    /// <summary>Takes away the choices that the two-wrong-choices hint names.</summary>
    public void RuleOut(MultipleChoice[] keys)
    {
        foreach (var option in options.Where(option => keys.Contains(option.key)))
        {
            option.Remove();
        }
    }
}
