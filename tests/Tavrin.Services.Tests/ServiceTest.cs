/*
 * Gives each test its own scripted client, since xUnit creates the class anew for every test, and
 * passes calls and look-ups on to that client until Dispose releases it.
 */
using System.Collections;
using Tavrin.DataAccess;
using Tavrin.Domain;
using Tavrin.Services.Infrastructure;
using Tavrin.Testing;

namespace Tavrin.Services.Tests;

/// <summary>Tests of a service over the real web API and storage, with only the transport scripted.</summary>
public abstract class ServiceTest<TService> : IDisposable
    where TService : notnull
{
    protected ScriptedClient Client { get; } = new();

    protected ScriptedServer Server => Client.Server;

    protected TService Service => Client.Get<TService>();

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    protected ServiceResponse Call(Func<Action<ServiceResponse>, IEnumerator> operation) => Client.Call(operation);

    protected ServiceResponse<T> Call<T>(Func<Action<ServiceResponse<T>>, IEnumerator> operation) => Client.Call(operation);

    /// <summary>
    /// Reads through the client's own repository, so a test sees what the service under test has
    /// stored.
    /// </summary>
    protected List<T> Stored<T>()
        where T : Entity => Client.Get<IRepository>().GetAll<T>();
}
