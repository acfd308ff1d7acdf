/*
 * Prepares a question's text when it is set, so reading Context gives the displayed text, not the
 * raw input.
 */
using Tavrin.Core.Utils;

namespace Tavrin.MiniGames;

/// <summary>The card with a question's text.</summary>
public sealed partial class QuestionMultichoice : Component
{
    public QuestionMultichoice() => InitializeComponent();

    public string? Context
    {
        get => Text.Text;
        set => Text.Text = OutsideText.ForDisplay(value, OutsideText.Message).AsQuestionText();
    }
}
