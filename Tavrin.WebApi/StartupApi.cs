/*
 * Fetches the version gate, the server's clock and the player's game data through plain Get calls
 * on the shared WebApiClient. Each method returns an enumerator for the caller to run and answers
 * through its callback.
 */
using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Startup;

namespace Tavrin.WebApi;

/// <inheritdoc/>
public sealed class StartupApi(WebApiClient client) : IStartupApi
{
    public IEnumerator GetGameData(Action<HttpResponse<GameDataApiOutput>> callback) =>
        client.Get("Startup/GetGameData", callback);

    public IEnumerator GetServerTime(Action<HttpResponse<ServerTimeApiOutput>> callback) =>
        client.Get("Startup/GetServerTime", callback, "", null);

    /// <summary>
    /// The market id travels under the key "platform", so the two names must not be matched up by
    /// mistake.
    /// </summary>
    public IEnumerator GetStartupData(int marketId, Action<HttpResponse<StartupDataApiOutput>> callback) =>
        client.Get("Startup/GetStartupData", callback, "platform", marketId);
}
