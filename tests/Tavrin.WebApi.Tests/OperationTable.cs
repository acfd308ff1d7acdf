using System.Collections;
using CsCheck;
using Tavrin.Core.Json;
using Tavrin.Testing;
using Tavrin.Testing.Hostile;
using Tavrin.WebApi.Infrastructure;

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

    /// <summary>
    /// A plausible answer that a hostile server damaged calls back once and is judged a success with its envelope, or a failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void JudgesADamagedAnswer(string operation)
    {
        var row = Rows.Single(row => row.Name == operation);
        Garbler.Answer(PlainAnswer(row)).Sample(
            damaged =>
            {
                using var client = new ScriptedClient();
                client.Server.Answers(200, damaged.Value);
                var answers = new List<object>();

                client.Engine.Run(row.Start(client, answers.Add));

                var answer = Assert.IsAssignableFrom<IHttpResponse>(Assert.Single(answers));
                Assert.True(!answer.isSucceeded || answer.GetType().GetProperty("result")!.GetValue(answer) is not null);
            },
            iter: Garbler.Runs(4),
            threads: 1,
            print: damaged => damaged.Said);
    }

    protected static Row Get<TApi>(string pathAndQuery, Func<TApi, Action<object>, IEnumerator> start, bool isStored = false)
        where TApi : notnull => new("GET", pathAndQuery, "", isStored, (client, done) => start(client.Get<TApi>(), done));

    protected static Row Post<TApi>(string path, string body, Func<TApi, Action<object>, IEnumerator> start, bool isStored = false)
        where TApi : notnull => new("POST", path, body, isStored, (client, done) => start(client.Get<TApi>(), done));

    // A success whose model has every member filled in, of the type that the operation reads.
    private static string PlainAnswer(Row row)
    {
        using var client = new ScriptedClient();
        client.Server.Succeeds();
        object? answer = null;
        client.Engine.Run(row.Start(client, judged => answer = judged));
        var model = answer!.GetType() is { IsGenericType: true } type ? Samples.Of(type.GetGenericArguments()[0]) : null;
        return $$"""{"code":0,"model":{{client.Get<IJsonService>().Serialize(model)}}}""";
    }

    protected sealed record Row(string Method, string Path, string Body, bool IsStored, Func<TestClient, Action<object>, IEnumerator> Start)
    {
        public string Name => $"{Method} {Path} {Body}".TrimEnd();
    }
}
