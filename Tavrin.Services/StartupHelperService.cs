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
    public IEnumerator GetGameData(Action<ServiceResponse<GameServiceOutput[]>> callback)
    {
        Trace("resolving");
        LoadStoredMatches();
        yield return startupService.GetGameData(response =>
        {
            var gameData = response.isSucceeded ? response.output : null;
            if (gameData is not null)
            {
                Trace("resolved");
                UpdateMatches(gameData);
            }

            callback(new ServiceResponse<GameServiceOutput[]>(response, gameData?.games));
        });
    }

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
}
