using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.RecordGame;

namespace Tavrin.WebApi;

/// <summary>The server's record games: solo runs of questions, numbered from 0.</summary>
public interface IRecordGameApi
{
    /// <summary>A late answer fails, yet still carries the right choice.</summary>
    IEnumerator Answer(long gameId, int stepIndex, MultipleChoice userAnswer, Action<HttpResponse<AnswerApiOutput>> callback);

    /// <summary>Reveals the right choice of a question whose time ran out.</summary>
    IEnumerator GetCorrectAnswer(long gameId, int stepIndex, Action<HttpResponse<CorrectAnswerApiOutput>> callback);

    /// <summary>Fetches a question. Indexes go on counting after a run was continued.</summary>
    IEnumerator GetStep(long gameId, int stepIndex, Action<HttpResponse<GetStepApiOutput>> callback);

    /// <summary>Asks whether, and at what price, a stopped run may go on.</summary>
    IEnumerator GetLastGameState(long gameId, Action<HttpResponse<GetLastGameStateApiOutput>> callback);

    /// <summary>Starts a run in one category or, without one, over all of them.</summary>
    IEnumerator NewRecordGame(int? categoryId, Action<HttpResponse<NewGameApiOutput>> callback);

    IEnumerator UseExtraTime(long gameId, int stepIndex, Action<HttpResponse<UseExtraTimeApiOutput>> callback);

    /// <summary>Buys the hint that names two wrong choices.</summary>
    IEnumerator UseTwoWrongChoicesHint(long gameId, int stepIndex, Action<HttpResponse<MultipleChoice[]>> callback);

    IEnumerator GetCategories(Action<HttpResponse<RecordSubjectsApiOutput[]>> callback);

    /// <summary>Buys the hint that allows another choice after a wrong one.</summary>
    IEnumerator AllowAnsweringMultipleTime(long gameId, int stepIndex, Action<HttpResponse> callback);

    /// <summary>Pays for a stopped run to go on.</summary>
    IEnumerator Continue(long gameId, Action<HttpResponse> callback);

    /// <summary>Ends a run at its last question.</summary>
    IEnumerator Finish(long gameId, int stepIndex, Action<HttpResponse> callback);

    IEnumerator GetTopUsers(Action<HttpResponse<TopUserApiOutput[]>> callback);
}
