/*
 * Shows one answer as a coloured, clickable light: DisplayAs sets its look and ComeOn pops it in
 * after a delay.
 */
using Avalonia.Automation;

namespace Tavrin.Presentation.Play;

/// <summary>The light of one answer: a green tick or a red cross.</summary>
public sealed partial class AnswerResultIndicator : Component
{
    public AnswerResultIndicator()
    {
        InitializeComponent();
        // Looks up onClick at each click, so it may be set or replaced later.
        button.Clicked += () => onClick?.Invoke();
    }

    public GameButton button => lightButton;

    public Action? onClick { get; set; }

    public void ComeOn(double delay) => this.Animate().Pause(delay).PopIn(button, from: 0.3);

    public void DisplayAs(bool correct)
    {
        // Both classes are set each time, so a reused light loses its former colour.
        button.Classes.Set("right", correct);
        button.Classes.Set("wrong", !correct);
        button.Icon = correct ? "check-bold" : "x-bold";
        AutomationProperties.SetName(button, correct ? "جواب درست" : "جواب نادرست");
    }
}
