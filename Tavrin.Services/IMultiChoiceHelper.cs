using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Domain.MultiChoice;
using Tavrin.Services.Infrastructure;

namespace Tavrin.Services;

/// <summary>The question screen's server calls, the same for a match and for a group game.</summary>
public interface IMultiChoiceHelper
{
    /// <summary>The only call here whose failure can carry an output: a late answer still reveals the right choice.</summary>
    IEnumerator Answer(
        bool isInGroup,
        long gameId,
        int stepIndex,
        MultipleChoice userAnswer,
        Action<ServiceResponse<MultiChoiceAnswerOutput>> callback);

    IEnumerator GetCorrectAnswer(
        bool isInGroup, long gameId, int stepIndex, Action<ServiceResponse<MultiChoiceCorrectAnswerOutput>> callback);

    IEnumerator UseExtraTime(
        bool isInGroup, long gameId, int stepIndex, Action<ServiceResponse<MultiChoiceUseExtraTimeOutput>> callback);

    IEnumerator AllowAnsweringMultipleTime(bool isInGroup, long gameId, int stepIndex, Action<ServiceResponse> callback);

    IEnumerator UseToWrongChoicesHint(
        bool isInGroup, long gameId, int stepIndex, Action<ServiceResponse<MultipleChoice[]>> callback);
}
