using System.Collections;
using Tavrin.Testing;

namespace Tavrin.WebApi.Tests;

/// <summary>What each operation of a server area must put on the wire. An area is a table of rows; the check is shared.</summary>
public abstract class OperationTable<TArea>
    where TArea : OperationTable<TArea>, new()
{
    protected const bool Stored = true;

    public static TheoryData<string> Operations => [.. new TArea().Rows.Select(row => row.Name)];

    protected abstract Row[] Rows { get; }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Sends(string operation)
    {
        var row = Rows.Single(row => row.Name == operation);
        using var client = new ScriptedClient();
        client.Server.Succeeds();
        var callbacks = 0;

        client.Engine.Run(row.Start(client, _ => callbacks++));

        var sent = Assert.Single(client.Server.Requests);
        Assert.Equal((row.Method, row.Path, row.Body), (sent.Method, sent.Path, sent.Body));
        Assert.Equal(row.IsStored, sent.Headers.ContainsKey("RequestId"));
        Assert.Equal(1, callbacks);
    }

    protected static Row Get<TApi>(string pathAndQuery, Func<TApi, Action<object>, IEnumerator> start, bool isStored = false)
        where TApi : notnull => new("GET", pathAndQuery, "", isStored, (client, done) => start(client.Get<TApi>(), done));

    protected static Row Post<TApi>(string path, string body, Func<TApi, Action<object>, IEnumerator> start, bool isStored = false)
        where TApi : notnull => new("POST", path, body, isStored, (client, done) => start(client.Get<TApi>(), done));

    protected sealed record Row(string Method, string Path, string Body, bool IsStored, Func<TestClient, Action<object>, IEnumerator> Start)
    {
        public string Name => $"{Method} {Path} {Body}".TrimEnd();
    }
}
