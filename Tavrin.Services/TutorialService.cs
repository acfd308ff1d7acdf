/*
 * Remembers whether the question tutorial was seen, as a bit in a stored record, and reads the
 * other two tutorial facts from the account data. CreateCacheIfNotExists must run before a
 * tutorial can count as unseen.
 */
using Tavrin.DataAccess;
using Tavrin.Domain.Enums;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class TutorialService(IAccountService accountService, IRepository repository) : ITutorialService
{
    // Every category is played on the four-choice screen.
    private const int QuestionKind = (int)QuestionType.QuadrupleQuestion;

    private TutorialCache? _tutorialCache = repository.GetFirst<TutorialCache>();

    public bool isFirstGamePlayed => accountService.RequireData().isFirstGamePlayed;

    public bool isTutorialCompleted => accountService.RequireData().isTutorialCompleted;

    public void ClearCache()
    {
        repository.DeleteAll<TutorialCache>();
        _tutorialCache = null;
    }

    /// <summary>
    /// An existing record is kept, so calling this again does not forget what was seen.
    /// </summary>
    public void CreateCacheIfNotExists() => _tutorialCache ??= repository.Insert(new TutorialCache());

    /// <summary>
    /// Without a record the answer is true, so no tutorial is due. The category plays no part: one
    /// bit stands for all of them.
    /// </summary>
    public bool IsSeenQuestionTutorial(Category? category) =>
        _tutorialCache is null || (_tutorialCache.seenQuestionTypes & QuestionKind) != 0;

    public void SetQuestionTutorialAsSeen(Category? category)
    {
        // Skips the write when the bit is already set.
        if (_tutorialCache is not null && !IsSeenQuestionTutorial(category))
        {
            _tutorialCache.seenQuestionTypes |= QuestionKind;
            repository.Update(_tutorialCache);
        }
    }
}
