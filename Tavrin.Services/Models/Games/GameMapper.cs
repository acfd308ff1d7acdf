/*
 * Maps match answers with bodies that Mapperly generates at build time, pairing members by name.
 * The step that ToStep returns is of the type that Playability checks and CachedGameMapper turns
 * into a cached question.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Games;

namespace Tavrin.Services.Models.Games;

/// <summary>Copies the answers of the match API into the service's models.</summary>
[Mapper]
internal static partial class GameMapper
{
    public static partial AnswerServiceOutput ToVerdict(AnswerApiOutput answer);

    public static partial ChangeCategoriesServiceOutput[] ToCategories(ChangeCategoriesApiOutput[] categories);

    public static partial CorrectAnswerServiceOutput ToCorrectAnswer(CorrectAnswerApiOutput answer);

    public static partial GetCompleteAnswerServiceOutput ToExplanation(GetCompleteAnswerApiOutput explanation);

    public static partial GameHistoryServiceOuput[] ToHistory(GameHistoryApiOuput[] history);

    /// <summary>
    /// The step takes its question's id as its own: triviaQuestionId 42 becomes id 42. The names
    /// differ, so matching by name would not join them.
    /// </summary>
    [MapProperty(nameof(GetStepApiOutput.triviaQuestionId), nameof(GetStepServiceOutput.id))]
    public static partial GetStepServiceOutput ToStep(GetStepApiOutput step);

    public static partial UseExtraTimeServiceOutput ToExtraTime(UseExtraTimeApiOutput extraTime);
}
