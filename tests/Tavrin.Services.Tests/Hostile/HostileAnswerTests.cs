using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using CsCheck;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrin.Core.Json;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Groups;
using Tavrin.Services.Models.Startup;
using Tavrin.Testing;
using Tavrin.Testing.Hostile;
using Tavrin.WebApi.Infrastructure;
using Tavrin.WebApi.Models.Games;
using Tavrin.WebApi.Models.Groups;
using Tavrin.Domain.Games;

namespace Tavrin.Services.Tests.Hostile;

/// <summary>
/// Every service operation, fed a plausible answer that a hostile server has damaged, calls back once, throws nothing, and
/// when it fails leaves what the game holds as it was. TAVRIN_HOSTILE_RUNS sets the answers tried for each operation.
/// </summary>
public sealed partial class HostileAnswerTests
{
    private static readonly JsonSerializerSettings Fingerprinting = new()
    {
        ReferenceLoopHandling = ReferenceLoopHandling.Ignore,
        MaxDepth = 64,
    };

    public static TheoryData<string> Operations => [.. OperationsByName().Keys];

    [Theory]
    [MemberData(nameof(Operations))]
    public void TakesADamagedAnswerAsItWasSaidOrNotAtAll(string operation)
    {
        var method = OperationsByName()[operation];
        var answers = PlainAnswers(method);
        var unanswered = Unanswered(method);
        var (plain, plainShown, logged) = Answered(method, answers);
        Assert.True(plain.isSucceeded, $"The plain answers are refused ({logged}): {string.Join(" ", answers.Select(answer => Garbler.Cut(answer)))}");
        var traces = Traces.Of(answers, plainShown);
        Assert.All(traces, trace => Assert.True(trace.IsNamedAlike, $"{trace.Shown} holds what the answer said at {trace.Said}"));
        Assert.Null(Traces.PastBounds(plainShown, answers));

        void Takes(int which, Damaged<string> damaged)
        {
            var said = answers.Select((answer, index) => index == which ? damaged.Value : answer).ToList();
            using var client = Client(out var recorder);
            said.ForEach(answer => client.Server.Answers(200, answer));
            var before = Fingerprint(client);

            var response = Call(client, method);

            if (Encoding.UTF8.GetByteCount(damaged.Value) > Traces.Limit)
            {
                Assert.False(recorder.Taken.ElementAtOrDefault(which), "An answer past the limit was taken");
            }

            // A refusal takes its own way, which the operation's own tests follow; whatever could not be read is
            // no answer at all.
            if (!response.isSucceeded && !response.isServiceError)
            {
                Assert.Contains(Fingerprint(client), new[] { before, unanswered });
            }

            // A success that carries nothing is how an operation tells its caller that the answer cannot serve.
            var carries = response.GetType().GetProperty("output") is not { } output || output.GetValue(response) is not null;
            if (response.isSucceeded && carries)
            {
                var shown = Shown(client, response);
                if ((Traces.Disagreement(traces, said, shown) ?? Traces.PastBounds(shown, said)) is { } disagreement)
                {
                    Assert.Fail($"Taken as a success, yet {disagreement}");
                }
            }

            // What was stored reads back as what was held.
            var (gameData, held) = (client.Get<IStartupService>().gameData, Matches(client));
            client.Relaunch();
            client.Get<IStartupService>().gameData = gameData;
            client.Get<IGameHelperService>().LoadAllGames();
            Assert.Equal(held, Matches(client));
        }

        // Every figure at its far ends, in turn, then damage of every kind by lot.
        foreach (var (which, damaged) in answers.SelectMany((answer, which) => Garbler.Extremes(answer).Select(damaged => (which, damaged))))
        {
            try
            {
                Takes(which, damaged);
            }
            catch (Exception failure) when (failure is not OutOfMemoryException)
            {
                throw new InvalidOperationException($"answer {which}, {damaged.Said}: {Garbler.Cut(damaged.Value)}", failure);
            }
        }

        var damages = answers.ConvertAll(Garbler.Answer);
        var hostile =
            from which in Gen.Int[0, answers.Count - 1]
            from damaged in damages[which]
            select (which, damaged);
        hostile.Sample(
            damage => Takes(damage.which, damage.damaged),
            iter: Garbler.Runs(Draws),
            threads: 1,
            print: damage => $"answer {damage.which}, {damage.damaged.Said}: {Garbler.Cut(damage.damaged.Value)}");
    }

    /// <summary>
    /// The damaged answers drawn by lot for each operation, after its figures at their far ends, which meet a fault planted in any
    /// figure's reading in every run; the draws meet the other kinds of damage.
    /// </summary>
    private const int Draws = 24;

    // Numbers and texts of each answer, of the device's state and of the arguments are drawn apart, so that each is found again.
    private const int Apart = 100_000;

    private static (ServiceResponse Response, JToken Shown, string Logged) Answered(MethodInfo method, List<string> answers)
    {
        using var client = Client(out _);
        var logged = client.Engine.Entries.Count;
        answers.ForEach(answer => client.Server.Answers(200, answer));
        var response = Call(client, method);
        return (response, Shown(client, response), string.Join("; ", client.Engine.Entries.Skip(logged).Select(entry => entry.Message)));
    }

    // What the operation handed to its page and what the device holds after it.
    private static JToken Shown(TestClient client, ServiceResponse response)
    {
        var group = client.Get<IGroupService>();
        return Json.Parse(JsonConvert.SerializeObject(
            new
            {
                output = response.GetType().GetProperty("output")?.GetValue(response),
                client.Get<IStartupService>().gameData,
                client.Get<IGameHelperService>().games,
                group.currentGroup,
                group.currentGroupUserRole,
            },
            Fingerprinting));
    }

    private static Dictionary<string, MethodInfo> OperationsByName() =>
        typeof(IServiceResponseHandler).Assembly.GetTypes()
            .Where(type => type is { IsInterface: true, Namespace: "Tavrin.Services" } && type.Name.EndsWith("Service", StringComparison.Ordinal))
            .SelectMany(type => type.GetMethods())
            .Where(method => method.ReturnType == typeof(IEnumerator) && CallbackOf(method) is not null)
            .ToDictionary(method => $"{method.DeclaringType!.Name}.{method.Name}({string.Join(", ", method.GetParameters()[..^1].Select(parameter => parameter.ParameterType.Name))})");

    private static Type? CallbackOf(MethodInfo method) =>
        method.GetParameters() is [.., var last] && last.ParameterType.IsGenericType
            && last.ParameterType.GetGenericTypeDefinition() == typeof(Action<>)
            && typeof(ServiceResponse).IsAssignableFrom(last.ParameterType.GetGenericArguments()[0])
            ? last.ParameterType.GetGenericArguments()[0]
            : null;

    // The answers that the operation asks for, each a plain success with a plausible model; found by answering in turn.
    private static List<string> PlainAnswers(MethodInfo method)
    {
        var answers = new List<string>();
        for (var round = 0; round < 4; round++)
        {
            using var client = Client(out var recorder);
            answers.ForEach(answer => client.Server.Answers(200, answer));
            Call(client, method);
            if (recorder.Expected.Count <= answers.Count)
            {
                break;
            }

            answers.AddRange(recorder.Expected.Skip(answers.Count).Select((type, index) => Envelope(client, type, (answers.Count + index + 1) * Apart)));
        }

        return answers is [] ? [Envelope(null, null, 0)] : answers;
    }

    private static string Unanswered(MethodInfo method)
    {
        using var client = Client(out _);
        Call(client, method);
        return Fingerprint(client);
    }

    private static string Envelope(TestClient? client, Type? model, int from) =>
        $$"""{"code":0,"model":{{(model is null || client is null ? "null" : Seated(client.Get<IJsonService>().Serialize(Samples.Of(model, from))))}}}""";

    // The player has the first seat of every match that an answer holds.
    private static string Seated(string model)
    {
        var parsed = Json.Parse(model);
        foreach (var seat in parsed.SelectTokens("$..firstUser").OfType<JObject>().Where(seat => seat.ContainsKey("id")))
        {
            seat["id"] = Player;
        }

        return parsed.ToString(Formatting.None);
    }

    private static ScriptedClient Client(out PayloadRecorder recorder)
    {
        PayloadRecorder? made = null;
        var client = new ScriptedClient(services => services.AddSingleton<IHttpResponseHandler>(provider =>
            made = new PayloadRecorder(provider.GetRequiredService<IJsonService>())));
        var gameData = (GameDataServiceOutput)Samples.Of(typeof(GameDataServiceOutput), Held)!;
        gameData.accountDetails.id = Player;
        client.Get<IStartupService>().gameData = gameData;
        var matches = client.Get<IGameHelperService>();
        matches.LoadAllGames();
        client.Get<IHttpResponseHandler>();
        recorder = made!;

        // With a match and a group, from plain answers.
        client.Server.Answers(200, Envelope(client, typeof(GameApiOutput), Held + Apart))
            .Answers(200, Envelope(client, typeof(GroupDataApiOutput), Held + (2 * Apart)));
        client.Call<ServiceResponse<Game>>(done => matches.GetGame(7, done));
        client.Call<ServiceResponse<GroupDataServiceOutput>>(client.Get<IGroupService>().GetData);
        recorder.Expected.Clear();
        recorder.Taken.Clear();
        return client;
    }

    // Below the samples' numbers, so that it is never taken for one that an answer said.
    private const int Player = 42;

    private const int Held = 10 * Apart;

    private const int Given = 20 * Apart;

    private static ServiceResponse Call(ScriptedClient client, MethodInfo method)
    {
        var service = client.Get(method.DeclaringType!);
        var responses = new List<ServiceResponse>();
        var callback = typeof(HostileAnswerTests).GetMethod(nameof(Collect), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(CallbackOf(method)!).Invoke(null, [responses])!;
        object?[] arguments = [.. method.GetParameters()[..^1].Select(parameter => Argument(client, parameter)), callback];
        client.Engine.Run((IEnumerator)method.Invoke(service, arguments)!);
        var response = Assert.Single(responses);
        if (response.isSucceeded && response.GetType().GetProperty("output")?.GetValue(response) is { } output)
        {
            JsonConvert.SerializeObject(output, Fingerprinting);
        }

        return response;
    }

    // Values the caller must get right, or the operation refuses them as a broken rule before anything is sent. A page
    // hands over the match that the cache holds.
    private static object? Argument(ScriptedClient client, ParameterInfo parameter)
    {
        var match = client.Get<IGameHelperService>().games?.FirstOrDefault();
        return parameter switch
        {
            { Name: "avatarPartId" } => 1007,
            { ParameterType: var type } when type == typeof(Game) && match is not null => match,
            { ParameterType: var type } when type == typeof(GameRound) && match?.rounds is [var round, ..] => round,
            { ParameterType: var type } when type == typeof(GameTurn) && match?.turns is [var turn, ..] => turn,
            _ => Samples.Of(parameter.ParameterType, Given),
        };
    }

    private static Action<T> Collect<T>(List<ServiceResponse> responses)
        where T : ServiceResponse => responses.Add;

    // The count of unread chat lines is not stored: it comes with each launch's game data.
    private static string Matches(TestClient client) =>
        UnreadCounts().Replace(JsonConvert.SerializeObject(client.Get<IGameHelperService>().games?.OrderBy(match => match.id), Fingerprinting), "");

    // Each stored entity has a key of its own, made anew on every device.
    private static string Fingerprint(TestClient client)
    {
        var group = client.Get<IGroupService>();
        return StoredKeys().Replace(JsonConvert.SerializeObject(
            new
            {
                client.Get<IStartupService>().gameData,
                client.Get<IGameHelperService>().games,
                group.currentGroup,
                group.currentGroupUserRole,
            },
            Fingerprinting), "");
    }

    [GeneratedRegex("\"entityId\":\"[^\"]*\",?")]
    private static partial Regex StoredKeys();

    [GeneratedRegex("\"newChatMessageCount\":\\d+,?")]
    private static partial Regex UnreadCounts();
}
