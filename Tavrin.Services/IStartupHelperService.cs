using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <summary>Loads the game data for the pages, and brings the match cache up to date with it.</summary>
public interface IStartupHelperService
{
    IEnumerator GetGameData(Action<ServiceResponse<GameServiceOutput[]>> callback);
}
