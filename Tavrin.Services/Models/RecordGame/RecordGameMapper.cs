/*
 * Copies record-game answers from the API into service models through bodies that Mapperly
 * generates at compile time. Properties pair by name regardless of case, so only a real difference
 * in name needs an attribute. The list of top users goes through ToRow, one element at a time.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.RecordGame;

namespace Tavrin.Services.Models.RecordGame;

/// <summary>Copies the answers of the record-game API into the service's models.</summary>
[Mapper(PropertyNameMappingStrategy = PropertyNameMappingStrategy.CaseInsensitive)]
internal static partial class RecordGameMapper
{
    public static partial AnswerServiceOutput ToVerdict(AnswerApiOutput answer);

    public static partial CorrectAnswerServiceOutput ToCorrectAnswer(CorrectAnswerApiOutput answer);

    /// <summary>
    /// Without this pairing the question's id would stay 0, since the names differ in more than
    /// case.
    /// </summary>
    [MapProperty(nameof(GetStepApiOutput.triviaQuestionId), nameof(GetStepServiceOutput.id))]
    public static partial GetStepServiceOutput ToStep(GetStepApiOutput step);

    public static partial GetLastGameStateServiceOutput ToState(GetLastGameStateApiOutput state);

    public static partial NewGameServiceOutput ToNewGame(NewGameApiOutput game);

    public static partial UseExtraTimeServiceOutput ToExtraTime(UseExtraTimeApiOutput extraTime);

    public static partial GetCategoriesServiceOutput[] ToCategories(RecordSubjectsApiOutput[] categories);

    public static partial TopUserServiceOutput[] ToTopUsers(TopUserApiOutput[] users);

    /// <summary>
    /// Tells Mapperly that rank is left unset on purpose; a reader takes the rank from the row's
    /// position.
    /// </summary>
    [MapperIgnoreTarget(nameof(TopUserServiceOutput.rank))]
    private static partial TopUserServiceOutput ToRow(TopUserApiOutput user);
}
