using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Games;
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class StartupHelperService(
    IGameHelperService gameHelperService, IStartupService startupService, IAccountService accoutService) : IStartupHelperService
{
    private int consecutiveGameDataError;

    public bool isConsecutiveGameDataErrorOccurred => consecutiveGameDataError > 1;

    public int gameDataSent { get; private set; }

    public int gameDataTaken { get; private set; }

    public IEnumerator GetGameData(Action<ServiceResponse<GameServiceOutput[]>> callback)
    {
        Trace("resolving");
        LoadStoredMatches();
        var number = ++gameDataSent;
        yield return startupService.GetGameData(response =>
        {
            var gameData = response.isSucceeded ? response.output : null;
            if (gameData is null)
            {
                CountFailure(response);
            }
            else
            {
                Trace("resolved");
                gameDataTaken = Math.Max(gameDataTaken, number);
                ResetConsecutiveGameDataErrorCounter();
                UpdateMatches(gameData);
            }

            callback(new ServiceResponse<GameServiceOutput[]>(response, gameData?.games));
        });
    }

    public void ResetConsecutiveGameDataErrorCounter() => consecutiveGameDataError = 0;

    private static void Trace(string state) => Log.Info($"<color=red><b>GetGameData: </b> is {state}</color>");

    // Once loaded, the matches in memory are the objects that the pages hold, and the store mirrors them: read again, they would be
    // other objects, and an answer that a page then saved into its own would be lost from the list, and then from the store.
    private void LoadStoredMatches()
    {
        if (gameHelperService.games is not null)
        {
            return;
        }

        try
        {
            gameHelperService.LoadAllGames();
        }
        catch (Exception exception)
        {
            // The stored matches are only a cache, and the answer is about to refill it.
            Log.Warning($"The stored matches could not be read ({exception.GetType().Name})");
            gameHelperService.DeleteAllGames();
            gameHelperService.LoadAllGames();
        }
    }

    private void UpdateMatches(GameDataServiceOutput gameData)
    {
        foreach (var match in gameData.games.Where(match => match.IsWholeFor(accoutService.userId)))
        {
            gameHelperService.UpdateCache(match);
        }

        foreach (var match in gameHelperService.games ?? [])
        {
            var opponent = match.GetCompetitor(accoutService.userId);
            if (gameData.unseenMessages.LastOrDefault(entry => entry.userId == opponent?.id) is { } unseen)
            {
                match.SetNewChatMessageCount(unseen.count);
            }
        }
    }

    private void CountFailure(ServiceResponse response)
    {
        if (response.isNetworkError || response.resultCode == ApiResultCode.AlreadyLoggedIn)
        {
            return;
        }

        // The stored matches go before the restart that a second failure brings; one that something else has taken care of brings
        // none, so the matches stay for the screens that show them.
        consecutiveGameDataError++;
        if (isConsecutiveGameDataErrorOccurred && !response.isHandled)
        {
            gameHelperService.DeleteAllGames();
        }
    }
}
