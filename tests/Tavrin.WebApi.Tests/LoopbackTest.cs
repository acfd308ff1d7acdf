using System.Collections;
using Tavrin.Engine;
using Tavrin.Testing;

namespace Tavrin.WebApi.Tests;

/// <summary>A client that talks to a <see cref="LoopbackServer"/> through the real network stack.</summary>
public abstract class LoopbackTest : IDisposable
{
    protected LoopbackTest() => Client = new TestClient(Engine, HttpTransport.CreateNetworkHandler(), Server.Address);

    protected TestEngine Engine { get; } = new();

    protected TestClient Client { get; }

    private protected LoopbackServer Server { get; } = new();

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
        Engine.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts an operation and returns once the server, which will never answer, has its request.</summary>
    protected Job StartUnanswered(IEnumerator operation)
    {
        var earlier = Server.NeverAnswers().Requests.Length;
        var job = Engine.Owner.StartJob(operation);
        Engine.RunUntil(() => Server.Requests.Length > earlier);
        return job;
    }

    protected T TimeOut<T>(Func<Action<T>, IEnumerator> operation)
    {
        var results = new List<T>();
        var job = StartUnanswered(operation(results.Add));
        Engine.Frame(seconds: 15);
        Engine.RunUntil(() => job.IsDone);
        return Assert.Single(results);
    }
}
