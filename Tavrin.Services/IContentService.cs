using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Content;

namespace Tavrin.Services;

/// <summary>The questions that the player designs, and their reports of faulty ones.</summary>
public interface IContentService
{
    /// <summary>The job raises, without calling back, when the question or a choice is too long.</summary>
    IEnumerator AddInformativeGame(AddInformativeGameServiceInput input, Action<ServiceResponse> callback);

    IEnumerator GetInformativeGames(Action<ServiceResponse<InformativeGameServiceOutput[]>> callback);

    IEnumerator ReportTriviaQuestion(int id, string? description, Action<ServiceResponse> callback);
}
