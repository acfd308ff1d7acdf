using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using CsCheck;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json;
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
    public void SurvivesADamagedAnswer(string operation)
    {
        var method = OperationsByName()[operation];
        var answers = PlainAnswers(method);
        var unanswered = Unanswered(method);
        var damages = answers.ConvertAll(Garbler.Answer);
        var hostile =
            from which in Gen.Int[0, answers.Count - 1]
            from damaged in damages[which]
            select (which, damaged);
        hostile.Sample(
            damage =>
            {
                var (which, damaged) = damage;
                using var client = Client(out _);
                answers.Select((answer, index) => index == which ? damaged.Value : answer).ToList()
                    .ForEach(answer => client.Server.Answers(200, answer));
                var before = Fingerprint(client);

                var response = Call(client, method);

                // A refusal takes its own way, which the operation's own tests follow; whatever could not be read is
                // no answer at all.
                if (!response.isSucceeded && !response.isServiceError)
                {
                    Assert.Contains(Fingerprint(client), new[] { before, unanswered });
                }

                // What was stored reads back as what was held.
                var (gameData, held) = (client.Get<IStartupService>().gameData, Matches(client));
                client.Relaunch();
                client.Get<IStartupService>().gameData = gameData;
                client.Get<IGameHelperService>().LoadAllGames();
                Assert.Equal(held, Matches(client));
            },
            iter: Garbler.Runs(4),
            threads: 1,
            print: damage => $"answer {damage.Item1}, {damage.Item2.Said}");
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

            answers.AddRange(recorder.Expected.Skip(answers.Count).Select(type => Envelope(client, type)));
        }

        return answers is [] ? [Envelope(null, null)] : answers;
    }

    private static string Unanswered(MethodInfo method)
    {
        using var client = Client(out _);
        Call(client, method);
        return Fingerprint(client);
    }

    private static string Envelope(TestClient? client, Type? model) =>
        $$"""{"code":0,"model":{{(model is null || client is null ? "null" : client.Get<IJsonService>().Serialize(Samples.Of(model)))}}}""";

    private static ScriptedClient Client(out PayloadRecorder recorder)
    {
        PayloadRecorder? made = null;
        var client = new ScriptedClient(services => services.AddSingleton<IHttpResponseHandler>(provider =>
            made = new PayloadRecorder(provider.GetRequiredService<IJsonService>())));
        client.Get<IStartupService>().gameData = (GameDataServiceOutput)Samples.Of(typeof(GameDataServiceOutput))!;
        var matches = client.Get<IGameHelperService>();
        matches.LoadAllGames();
        client.Get<IHttpResponseHandler>();
        recorder = made!;

        // With a match and a group, from plain answers.
        client.Server.Answers(200, Envelope(client, typeof(GameApiOutput))).Answers(200, Envelope(client, typeof(GroupDataApiOutput)));
        client.Call<ServiceResponse<Game>>(done => matches.GetGame(7, done));
        client.Call<ServiceResponse<GroupDataServiceOutput>>(client.Get<IGroupService>().GetData);
        recorder.Expected.Clear();
        return client;
    }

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
            _ => Samples.Of(parameter.ParameterType),
        };
    }

    private static Action<T> Collect<T>(List<ServiceResponse> responses)
        where T : ServiceResponse => responses.Add;

    // The count of unread chat lines is not stored: it comes with each launch's game data.
    private static string Matches(TestClient client) =>
        UnreadCounts().Replace(JsonConvert.SerializeObject(client.Get<IGameHelperService>().games, Fingerprinting), "");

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
