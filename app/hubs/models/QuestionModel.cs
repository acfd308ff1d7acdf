namespace Tavrin.Presentation.WebSocket.Models;

/// <summary>A question of a live game. No message carries one at present.</summary>
public sealed class QuestionModel
{
    public Category? category { get; set; }

    public string? choiceA { get; set; }

    public string? choiceB { get; set; }

    public string? choiceC { get; set; }

    public string? choiceD { get; set; }

    public string? question { get; set; }

    public int index { get; set; }
}
