/*
 * Fetches the levels in one GET without a query, as a job the caller must run.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Levels;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class LevelApi(WebApiClient client) : ILevelApi
{
    public IEnumerator GetAll(Action<HttpResponse<LevelApiModel[]>> callback) =>
        client.Get("Startup/GetAllLevels", callback);
}
