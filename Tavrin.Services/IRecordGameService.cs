using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Services;

/// <summary>
/// Record games: solo runs of questions that last until the first wrong answer or time-out.
/// Nothing is charged locally, because the server pushes the new balance.
/// </summary>
public interface IRecordGameService
{
    /// <summary>A late answer fails, yet still carries the right choice.</summary>
    IEnumerator Answer(
        long gameId, int stepIndex, MultipleChoice userAnswer, Action<ServiceResponse<AnswerServiceOutput>> callback);

    /// <summary>Reveals the right choice of a question whose time ran out.</summary>
    IEnumerator GetCorrectAnswer(long gameId, int stepIndex, Action<ServiceResponse<CorrectAnswerServiceOutput>> callback);

    /// <summary>Fetches a question. Indexes go on counting after a run was continued.</summary>
    IEnumerator GetStep(long gameId, int stepIndex, Action<ServiceResponse<GetStepServiceOutput>> callback);

    /// <summary>Asks whether, and at what price, a stopped run may go on.</summary>
    IEnumerator GetLastGameState(long gameId, Action<ServiceResponse<GetLastGameStateServiceOutput>> callback);

    /// <summary>Starts a run in one category or, without one, over all of them.</summary>
    IEnumerator NewRecordGame(int? categoryId, Action<ServiceResponse<NewGameServiceOutput>> callback);

    IEnumerator UseExtraTime(long gameId, int stepIndex, Action<ServiceResponse<UseExtraTimeServiceOutput>> callback);

    /// <summary>Buys the hint that names two wrong choices.</summary>
    IEnumerator UseToWrongChoicesHint(long gameId, int stepIndex, Action<ServiceResponse<MultipleChoice[]>> callback);

    IEnumerator GetCagetories(Action<ServiceResponse<GetCategoriesServiceOutput[]>> callback);

    /// <summary>Buys the hint that allows another choice after a wrong one.</summary>
    IEnumerator AllowAnsweringMultipleTime(long gameId, int stepIndex, Action<ServiceResponse> callback);

    /// <summary>Pays for a stopped run to go on.</summary>
    IEnumerator Continue(long gameId, Action<ServiceResponse> callback);

    /// <summary>Ends a run at its last question.</summary>
    IEnumerator Finish(long gameId, int stepIndex, Action<ServiceResponse> callback);

    IEnumerator GetTopUsers(Action<ServiceResponse<TopUserServiceOutput[]>> callback);
}
