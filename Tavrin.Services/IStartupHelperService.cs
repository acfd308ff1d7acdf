using System.Collections;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <summary>Loads the game data for the pages, brings the match cache up to date with it and counts failures in a row.</summary>
public interface IStartupHelperService
{
    /// <summary>True from the second failure in a row on.</summary>
    bool isConsecutiveGameDataErrorOccurred { get; }

    /// <summary>How many loads have been sent, counted from one.</summary>
    int gameDataSent { get; }

    /// <summary>The number, in that count, of the latest load whose answer was taken; none before the first.</summary>
    int gameDataTaken { get; }

    IEnumerator GetGameData(Action<ServiceResponse<GameServiceOutput[]>> callback);

    void ResetConsecutiveGameDataErrorCounter();
}
