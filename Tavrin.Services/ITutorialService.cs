using Tavrin.Domain.Enums;

namespace Tavrin.Services;

/// <summary>How far the player has come through the tutorials.</summary>
public interface ITutorialService
{
    bool isFirstGamePlayed { get; }

    bool isTutorialCompleted { get; }

    void ClearCache();

    /// <summary>Starts keeping track of the question screen's tutorial. Until then it counts as seen.</summary>
    void CreateCacheIfNotExists();

    bool IsSeenQuestionTutorial(Category? category);

    void SetQuestionTutorialAsSeen(Category? category);
}
