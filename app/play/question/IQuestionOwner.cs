namespace Tavrin.Presentation.Play;

/// <summary>The page of a match or group game, as the question page opened on it sees it. It is asked when a question starts.</summary>
public interface IQuestionOwner : IPage
{
    bool IsInGroup { get; }

    long GameId { get; }

    /// <summary>The position, in the player's turn, of the question being asked.</summary>
    int StepIndex { get; }

    /// <summary>A match's lights: whether each answer of the turn was right, in order, ending with the one just started.</summary>
    IReadOnlyList<bool> TurnResults => [];
}
