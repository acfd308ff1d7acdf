using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.Games;

namespace Tavrin.Services.Models.Games;

/// <summary>Copies the answers of the match API into the service's models.</summary>
[Mapper]
internal static partial class GameMapper
{
    public static partial AnswerServiceOutput ToOutput(AnswerApiOutput answer);

    public static partial ChangeCategoriesServiceOutput[] ToOutput(ChangeCategoriesApiOutput[] categories);

    public static partial CorrectAnswerServiceOutput ToOutput(CorrectAnswerApiOutput answer);

    public static partial GetCompleteAnswerServiceOutput ToOutput(GetCompleteAnswerApiOutput explanation);

    public static partial GameHistoryServiceOuput[] ToOutput(GameHistoryApiOuput[] history);

    [MapProperty(nameof(GetStepApiOutput.triviaQuestionId), nameof(GetStepServiceOutput.id))]
    public static partial GetStepServiceOutput ToOutput(GetStepApiOutput step);

    public static partial UseExtraTimeServiceOutput ToOutput(UseExtraTimeApiOutput extraTime);
}
