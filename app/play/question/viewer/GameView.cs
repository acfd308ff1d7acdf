using Tavrin.Domain.Games.Questions;

namespace Tavrin.MiniGames;

/// <summary>The read-only view of an answered question.</summary>
public abstract class GameView : Component
{
    /// <summary>Whether the question was left unanswered.</summary>
    public abstract bool TimeIsOver { get; }

    public abstract void Set(Answer answer, Question question);
}
