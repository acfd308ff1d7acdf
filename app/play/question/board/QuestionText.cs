using Tavrin.Core.Extentions;

namespace Tavrin.MiniGames;

/// <summary>Prepares the server's questions and choices for the screen.</summary>
public static class QuestionText
{
    public static string AsQuestionText(this string? text) => (text ?? "").RemoveTashdid();
}
