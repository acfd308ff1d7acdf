using Riok.Mapperly.Abstractions;
using Tavrin.WebApi.Models.RecordGame;

namespace Tavrin.Services.Models.RecordGame;

/// <summary>Copies the answers of the record-game API into the service's models.</summary>
[Mapper(PropertyNameMappingStrategy = PropertyNameMappingStrategy.CaseInsensitive)]
internal static partial class RecordGameMapper
{
    public static partial AnswerServiceOutput ToOutput(AnswerApiOutput answer);

    public static partial CorrectAnswerServiceOutput ToOutput(CorrectAnswerApiOutput answer);

    [MapProperty(nameof(GetStepApiOutput.triviaQuestionId), nameof(GetStepServiceOutput.id))]
    public static partial GetStepServiceOutput ToOutput(GetStepApiOutput step);

    public static partial GetLastGameStateServiceOutput ToOutput(GetLastGameStateApiOutput state);

    public static partial NewGameServiceOutput ToOutput(NewGameApiOutput game);

    public static partial UseExtraTimeServiceOutput ToOutput(UseExtraTimeApiOutput extraTime);

    public static partial GetCategoriesServiceOutput[] ToOutput(RecordSubjectsApiOutput[] categories);

    public static partial TopUserServiceOutput[] ToOutput(TopUserApiOutput[] users);

    [MapperIgnoreTarget(nameof(TopUserServiceOutput.rank))]
    private static partial TopUserServiceOutput ToRow(TopUserApiOutput user);
}
