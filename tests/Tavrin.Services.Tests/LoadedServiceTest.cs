/*
 * Puts a game data object, the caller's or a new one, into the startup service of the inherited
 * client. Relaunch puts the same instance back once the client has restarted, so changes made
 * through Account carry over.
 */
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Tests;

/// <summary>Tests of a service on a client that already holds game data.</summary>
public abstract class LoadedServiceTest<TService> : ServiceTest<TService>
    where TService : notnull
{
    protected LoadedServiceTest(GameDataServiceOutput? gameData = null)
    {
        GameData = gameData ?? new();
        HoldGameData();
    }

    protected GameDataServiceOutput GameData { get; }

    protected AccountDetailsServiceModel Account => GameData.accountDetails;

    protected void Relaunch()
    {
        Client.Relaunch();
        HoldGameData();
    }

    private void HoldGameData() => Client.Get<IStartupService>().gameData = GameData;
}
