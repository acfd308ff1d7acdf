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
