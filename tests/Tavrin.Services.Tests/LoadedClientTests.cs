/*
 * Gives a service's tests one scripted client whose startup service already holds game data. The
 * constructor and Relaunch both end in HoldGameData, so one GameData instance serves the whole
 * test, and what a test changes through Account is still there after a relaunch.
 */
using System.Collections;
using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Testing;

namespace Tavrin.Services.Tests;

/// <summary>Tests of a service on a client that already holds game data, with only the transport scripted.</summary>
public abstract class LoadedClientTests<TService> : IDisposable
    where TService : notnull
{
    /// <summary>
    /// Property initializers run before this body, so Client and GameData exist when HoldGameData
    /// uses them.
    /// </summary>
    protected LoadedClientTests() => HoldGameData();

    protected ScriptedClient Client { get; } = new();

    protected ScriptedServer Server => Client.Server;

    /// <summary>
    /// Looked up on each access and not kept, so that a test asks the client as it is after
    /// Relaunch.
    /// </summary>
    protected TService Service => Client.Get<TService>();

    protected GameDataServiceOutput GameData { get; } = new();

    protected AccountDetailsServiceModel Account => GameData.accountDetails;

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    protected ServiceResponse Call(Func<Action<ServiceResponse>, IEnumerator> operation) => Client.Call(operation);

    protected ServiceResponse<T> Call<T>(Func<Action<ServiceResponse<T>>, IEnumerator> operation) => Client.Call(operation);

    protected List<T> Stored<T>()
        where T : Entity => Client.Get<IRepository>().GetAll<T>();

    protected void Relaunch()
    {
        Client.Relaunch();
        HoldGameData();
    }

    private void HoldGameData() => Client.Get<IStartupService>().gameData = GameData;
}
