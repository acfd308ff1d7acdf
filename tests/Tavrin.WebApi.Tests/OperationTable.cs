using System.Collections;
using System.Text;
using CsCheck;
using Newtonsoft.Json.Linq;
using Tavrin.Core.Json;
using Tavrin.Testing;
using Tavrin.Testing.Hostile;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.WebApi.Tests;

/// <summary>
/// What each operation of a server area must put on the wire. An area is a table of rows; the check is shared. A request goes
/// under an id of its own, its copy kept until it is settled, exactly when the local server declares its operation as one
/// that changes the world.
/// </summary>
public abstract class OperationTable<TArea>
    where TArea : OperationTable<TArea>, new()
{
    private static readonly Dictionary<string, LocalServer.Http.Operation> Declared = LocalServer.AllAreas.Operations();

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
        var path = row.Path.Split('?')[0];
        Assert.True(Declared.TryGetValue(path, out var declared), $"The server has no {path}");
        Assert.Equal(declared.Method, row.Method);
        Assert.True(
            declared.ChangesWorld == sent.Headers.ContainsKey("RequestId"),
            declared.ChangesWorld ? "A change goes without an id" : "A reading goes under an id");
        Assert.Equal(1, callbacks);
    }

    /// <summary>
    /// A plausible answer that a hostile server damaged calls back once and is judged a failure, or a success with its envelope
    /// whose model holds what the answer said. TAVRIN_HOSTILE_RUNS sets the damaged forms tried by lot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void JudgesADamagedAnswer(string operation)
    {
        var row = Rows.Single(row => row.Name == operation);
        var plain = PlainAnswer(row);
        var (taken, model) = Judge(row, plain);
        Assert.True(taken, $"The plain answer is refused: {Garbler.Cut(plain)}");
        var traces = Traces.Of([plain], model);

        void Judges(Damaged<string> damaged)
        {
            var (isSucceeded, read) = Judge(row, damaged.Value);
            Assert.False(isSucceeded && Encoding.UTF8.GetByteCount(damaged.Value) > Traces.Limit, "An answer past the limit was taken");
            if (isSucceeded && Traces.Disagreement(traces, [damaged.Value], read) is { } disagreement)
            {
                Assert.Fail($"Taken as a success, yet {disagreement}");
            }
        }

        foreach (var damaged in Garbler.Extremes(plain))
        {
            try
            {
                Judges(damaged);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                throw new InvalidOperationException($"{damaged.Said}: {Garbler.Cut(damaged.Value)}", failure);
            }
        }

        Garbler.Answer(plain).Sample(
            Judges,
            iter: Garbler.Runs(16),
            threads: 1,
            print: damaged => $"{damaged.Said}: {Garbler.Cut(damaged.Value)}");
    }

    protected static Row Get<TApi>(string pathAndQuery, Func<TApi, Action<object>, IEnumerator> start)
        where TApi : notnull => new("GET", pathAndQuery, "", (client, done) => start(client.Get<TApi>(), done));

    protected static Row Post<TApi>(string path, string body, Func<TApi, Action<object>, IEnumerator> start)
        where TApi : notnull => new("POST", path, body, (client, done) => start(client.Get<TApi>(), done));

    // Whether the answer was taken, and the model it was read as, in the answer's own shape.
    private static (bool IsSucceeded, JToken Model) Judge(Row row, string body)
    {
        using var client = new ScriptedClient();
        client.Server.Answers(200, body);
        var answers = new List<object>();

        client.Engine.Run(row.Start(client, answers.Add));

        var answer = Assert.IsAssignableFrom<IHttpResponse>(Assert.Single(answers));
        var result = answer.GetType().GetProperty("result")!.GetValue(answer);
        Assert.True(!answer.isSucceeded || result is not null);
        var model = result?.GetType().GetProperty("model")?.GetValue(result);
        return (answer.isSucceeded, Json.Parse($$"""{"model":{{client.Get<IJsonService>().Serialize(model)}}}"""));
    }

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

    protected sealed record Row(string Method, string Path, string Body, Func<TestClient, Action<object>, IEnumerator> Start)
    {
        public string Name => $"{Method} {Path} {Body}".TrimEnd();
    }
}
