using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Contents;

namespace Tavrin.WebApi;

/// <summary>The server's operations for designed questions and reports of faulty ones.</summary>
public interface IContentApi
{
    /// <summary>The job raises, before it builds a request, when the question or a choice is too long.</summary>
    IEnumerator AddInformativeGame(AddInformativeGameApiInput input, Action<HttpResponse> callback);

    IEnumerator ReportTriviaQuestion(ReportInformativeGameApiInput input, Action<HttpResponse> callback);

    IEnumerator GetInformativeGames(Action<HttpResponse<InformativeGameApiOutput[]>> callback);
}
