using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup;

namespace Tavrin.Services;

/// <summary>Fetches what the app needs to get going, and holds the game data for the app's life.</summary>
public interface IStartupService
{
    /// <summary>None until the first load; replaced as a whole by every later one.</summary>
    GameDataServiceOutput? gameData { get; set; }

    /// <summary>Raised with the old and the new game data after a replacement.</summary>
    event Action<GameDataServiceOutput?, GameDataServiceOutput?>? gameDataChanged;

    /// <summary>
    /// Whether the coins changed, by a patch of the game's or by news from the server, while the game data last taken was on its
    /// way: the server may have read its figure before the change, so it is to be read again.
    /// </summary>
    bool isCoinFigureStale { get; }

    IEnumerator GetGameData(Action<ServiceResponse<GameDataServiceOutput>> callback);

    IEnumerator GetServerTime(Action<ServiceResponse<ServerTimeServiceOutput>> callback);

    /// <summary>Fetches the version gate and sets <see cref="ServerTime"/>.</summary>
    IEnumerator GetStartupData(Action<ServiceResponse<StartupDataServiceOutput>> callback);
}
