using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Startup;

namespace Tavrin.WebApi;

/// <summary>The server's Startup area: the version gate, the clock and the game data.</summary>
public interface IStartupApi
{
    IEnumerator GetGameData(Action<HttpResponse<GameDataApiOutput>> callback);

    IEnumerator GetServerTime(Action<HttpResponse<ServerTimeApiOutput>> callback);

    IEnumerator GetStartupData(int marketId, Action<HttpResponse<StartupDataApiOutput>> callback);
}

/// <inheritdoc/>
public sealed class StartupApi(WebApiClient client) : IStartupApi
{
    public IEnumerator GetGameData(Action<HttpResponse<GameDataApiOutput>> callback) =>
        client.Get("Startup/GetGameData", callback);

    public IEnumerator GetServerTime(Action<HttpResponse<ServerTimeApiOutput>> callback) =>
        client.Get("Startup/GetServerTime", callback, "", null);

    public IEnumerator GetStartupData(int marketId, Action<HttpResponse<StartupDataApiOutput>> callback) =>
        client.Get("Startup/GetStartupData", callback, "platform", marketId);
}
