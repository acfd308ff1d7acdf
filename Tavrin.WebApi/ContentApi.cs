/*
 * Submits trivia questions, lists them and reports them through WebApiClient. Only submissions are
 * checked for length before a request is made.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Contents;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class ContentApi(WebApiClient client) : IContentApi
{
    /// <summary>
    /// As an iterator, this runs nothing, checks included, until the returned IEnumerator is first
    /// advanced; an ArgumentException surfaces there and not at the call.
    /// </summary>
    public IEnumerator AddInformativeGame(AddInformativeGameApiInput input, Action<HttpResponse> callback)
    {
        // The first text that is too long ends the job before a request exists, so the callback
        // gets no response.
        CheckLength(nameof(input.choiceA), input.choiceA, AddInformativeGameApiInput.MaxChoiceLength);
        CheckLength(nameof(input.choiceB), input.choiceB, AddInformativeGameApiInput.MaxChoiceLength);
        CheckLength(nameof(input.choiceC), input.choiceC, AddInformativeGameApiInput.MaxChoiceLength);
        CheckLength(nameof(input.choiceD), input.choiceD, AddInformativeGameApiInput.MaxChoiceLength);
        CheckLength(nameof(input.question), input.question, AddInformativeGameApiInput.MaxQuestionLength);
        // The request is yielded as a nested IEnumerator, which the runner must step through as
        // well.
        yield return client.PostStored("Contents/AddTriviaQuestion", callback, input);
    }

    public IEnumerator ReportTriviaQuestion(ReportInformativeGameApiInput input, Action<HttpResponse> callback) =>
        client.PostStored("Supports/ReportTriviaQuestion", callback, input);

    public IEnumerator GetInformativeGames(Action<HttpResponse<InformativeGameApiOutput[]>> callback) =>
        client.Get("Contents/GetTriviaQuestions", callback);

    /// <summary>
    /// text must not be null, since its Length is read. The limit is inclusive: with maxLength 10,
    /// ten characters pass and eleven throw.
    /// </summary>
    private static void CheckLength(string field, string text, int maxLength)
    {
        if (text.Length > maxLength)
        {
            throw new ArgumentException($"{field} max length is {maxLength}");
        }
    }
}
