/*
 * Sends a player's own questions and complaints about questions to the content API and fetches the
 * list of questions, with ContentMapper translating between service and API models and
 * ServiceOperations turning each outcome into the callback's response.
 */
using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Content;
using Tavrin.WebApi;
using Tavrin.WebApi.Models.Contents;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class ContentService(IContentApi contentApi, ServiceOperations operations) : IContentService
{
    public IEnumerator AddInformativeGame(AddInformativeGameServiceInput input, Action<ServiceResponse> callback) =>
        operations.Call(done => contentApi.AddInformativeGame(ContentMapper.ToApiInput(input), done)).Reply(callback);

    public IEnumerator GetInformativeGames(Action<ServiceResponse<InformativeGameServiceOutput[]>> callback) =>
        operations.Call<InformativeGameApiOutput[]>(contentApi.GetInformativeGames).Map(ContentMapper.ToQuestions).Reply(callback);

    /// <summary>
    /// The input is simple enough to build in place; a null description is passed on as it is.
    /// </summary>
    public IEnumerator ReportTriviaQuestion(int id, string? description, Action<ServiceResponse> callback) =>
        operations.Call(done => contentApi.ReportTriviaQuestion(new() { id = id, description = description }, done)).Reply(callback);
}
