using System.Collections;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Levels;

namespace Tavrin.WebApi;

/// <summary>The server's operation for the level table.</summary>
public interface ILevelApi
{
    IEnumerator GetAll(Action<HttpResponse<LevelApiModel[]>> callback);
}
