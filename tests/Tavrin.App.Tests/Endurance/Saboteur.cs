using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrin.App.Tests.Hubs;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;
using Tavrin.Testing.Hostile;

namespace Tavrin.App.Tests.Endurance;

/// <summary>Everything that can go wrong between the game and its server, dealt out by lot.</summary>
internal sealed partial class Saboteur
{
    private const int NoteLength = 200;

    private static readonly string[] GamePushes =
    [
        "Disconnect", "GameUpdated", "JoinedTheGroup", "KickedFromGroup", "NewInboxMessageNotified", "RejectFriendlyMatch",
        "TimeUpdated", "ReportReplied", "FriendlyGameRequested", "RequestFriendlyMatch", "PrivateMessageReceived", "GameMessage",
        "FinishedFriendlyGameTimeForWinner", "FinishedFriendlyGameTimeForLoser", "FinishedRankedGameTimeForWinner",
        "FinishedRankedGameTimeForLoser", "UserUpdated", "NoSuchMessage",
    ];

    private static readonly string[] GroupPushes =
    [
        "Donated", "GroupDeleted", "GroupEdited", "GroupGameUpdated", "MessageDeleted", "MemberCountChanged",
        "OnlineMemberCountChanged", "MessageReceived",
    ];

    private readonly Player _player;
    private readonly int _seed;
    private readonly Random _random;
    private readonly Action<string> _note;
    private readonly ConcurrentDictionary<string, int> _calls = new();
    private readonly ConcurrentQueue<JToken> _groupEvents = new();
    private int _faults;

    /// <param name="player">The player, whose network it breaks.</param>
    /// <param name="seed">Decides every fault: those between two actions in turn, and each request's by its address and count.</param>
    /// <param name="note">Tells of each fault.</param>
    public Saboteur(Player player, int seed, Action<string> note)
    {
        (_player, _seed, _random, _note) = (player, seed, new Random(seed), note);
        player.Network.Interference = Interfere;
    }

    /// <summary>About the share of requests that go wrong. At 0 nothing else does either.</summary>
    public double Rate { get; set; }

    public int Faults => Volatile.Read(ref _faults);

    /// <summary>Called between two actions of the player.</summary>
    public void MayStrike()
    {
        if (Rate == 0 || _random.Hits(0.3))
        {
            (_player.Network.IsDown, _player.Device.IsNetworkReachable) = (false, true);
        }

        if (!_random.Hits(Rate))
        {
            return;
        }

        Interlocked.Increment(ref _faults);
        switch (_random.Next(20))
        {
            case 0:
                _note("the server cannot be reached");
                _player.Network.IsDown = true;
                break;
            case 1:
                _note("the device is offline");
                _player.Device.IsNetworkReachable = false;
                break;
            case 2 when _random.Hits(0.3):
                _note("the server restarts");
                _player.Frame(0);
                _player.Server.Restart();
                break;
            case < 5:
                Cut(_random.OneOf<IHub>(_player.Get<IGameHub>(), _player.Get<IGroupHub>()));
                break;
            case < 10 when _groupEvents.ToList() is [_, ..] events:
                PushDamaged(_random.OneOf(events).DeepClone());
                break;
            default:
                PushDamagedMessage();
                break;
        }
    }

    private static HttpResponseMessage Answer(int status, string body) =>
        new((HttpStatusCode)status) { Content = new StringContent(body) };

    private static async Task<string> BodyOf(Task<HttpResponseMessage> sending)
    {
        using var answer = await sending.ConfigureAwait(false);
        return await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
    }

    // Figures changed to others that they could be: the player's balance as another balance, a match as one that is still
    // waiting for its opponent, a round's offer as one with a topic fewer (a hole in a list reads as no entry), a success's code
    // as the server's plain refusal (its own validations answer so, and what it refused it did not do), or any figure written as
    // the text "7", which the game reads as the number, as it should. The game is right to take them, and no game
    // could tell them from the truth until the server next names them. How the game takes every damaged figure, those
    // included, is tried answer by answer elsewhere; here they would only be a drift that is none of the game's making.
    private static bool IsAPlausibleLie(string said) => PlausibleLie().IsMatch(said);

    [System.Text.RegularExpressions.GeneratedRegex(
        """(^code: number -1|(^|[.\]])(coins: (number 0|number -1)|secondUser(\.id)?: (null|missing)|categories\[\]: (null|missing))|: String for Integer: "7")( x\d+)?$""")]
    private static partial System.Text.RegularExpressions.Regex PlausibleLie();

    private static bool IsSuccess(string body) => body.StartsWith("""{"code":0,"model":""", StringComparison.Ordinal);

    private static string Cut(string text) => text.Length <= NoteLength ? text : $"{text[..NoteLength]}…";

    // Requests reach the network on the pool's threads, in an order and at moments that the machine's speed decides, such as a
    // picture's after its decode, or a reading that the game joins to one on its way or makes once more. So each draws its lots
    // from a sequence of its own, which its address and how many requests to that address the sitting has made before it
    // decide, and not the action during which it happens to leave: the seed replays them whatever ran before or beside them,
    // and a request more or fewer of one address shifts no other's.
    private Task<HttpResponseMessage> Interfere(SentRequest request, Func<Task<HttpResponseMessage>> send)
    {
        var path = new Uri(request.Url).AbsolutePath;
        var calls = _calls.AddOrUpdate(path, 1, (_, count) => count + 1);
        var random = new Random(path.Aggregate(_seed ^ (calls * 104_729), (hash, letter) => unchecked((hash * 31) + letter)));

        // Operations that are seldom called fail more often, or most would never fail at all.
        if (!random.Hits(Math.Min(0.5, Rate * (0.4 + (5.0 / calls)))))
        {
            return path.EndsWith("GetGroupData", StringComparison.Ordinal) ? KeepGroupEvents(send) : send();
        }

        Interlocked.Increment(ref _faults);
        return Break(send, random, what => _note($"{path}: {what}"));
    }

    private async Task<HttpResponseMessage> Break(Func<Task<HttpResponseMessage>> send, Random random, Action<string> note)
    {
        switch (random.Next(32))
        {
            case 0:
                note("dropped");
                throw new HttpRequestException("Connection reset");
            case 1:
                note("answer lost");
                await BodyOf(send()).ConfigureAwait(false);
                throw new HttpRequestException("Connection reset");
            case < 6:
                var seconds = random.OneOf(0.5, 1, 3, 8, 20);
                note(FormattableString.Invariant($"delayed by {seconds} s"));
                return await Delay(send, TimeSpan.FromSeconds(seconds)).ConfigureAwait(false);
            case < 9:
                var status = random.OneOf(401, 500, 503);
                note(FormattableString.Invariant($"status {status}"));
                return Answer(status, "");
            // A refusal that the server never gave; a success that it never gave would be a lie that no game could see through.
            case < 11:
                var code = random.OneOf([.. Enum.GetValues<ApiResultCode>().Where(code => code != ApiResultCode.Ok)]);
                note($"code {code}");
                return Answer(200, $$"""{"code":{{code:D}}{{random.OneOf("", ",\"message\":\"نشد\"")}}}""");
        }

        // A refusal dressed as a success is a lie that no game could tell from the truth, since a success may carry nothing.
        var body = await BodyOf(send()).ConfigureAwait(false);
        if (random.Hits(0.1) && IsSuccess(body))
        {
            var model = random.OneOf("", ""","model":null""", ""","model":{}""", ""","model":[]""");
            note($"a bare success{model}");
            return Answer(200, $$"""{"code":0{{model}}}""");
        }

        var damaged = Garbler.Answer(body, random);
        for (var draw = 0; draw < 8 && IsAPlausibleLie(damaged.Said); draw++)
        {
            damaged = Garbler.Answer(body, random);
        }

        note(damaged.Said);
        return Answer(200, damaged.Value);
    }

    private async Task<HttpResponseMessage> Delay(Func<Task<HttpResponseMessage>> send, TimeSpan delay)
    {
        var release = new TaskCompletionSource();
        using var timer = _player.Engine.Clock.CreateTimer(_ => release.TrySetResult(), null, delay, Timeout.InfiniteTimeSpan);
        return await _player.Network.Hold(release, send).ConfigureAwait(false);
    }

    private async Task<HttpResponseMessage> KeepGroupEvents(Func<Task<HttpResponseMessage>> send)
    {
        var answer = await send().ConfigureAwait(false);
        var body = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
        if (IsSuccess(body))
        {
            _groupEvents.Clear();
            Json.Parse(body).SelectTokens("model.events[*]").ToList().ForEach(_groupEvents.Enqueue);
        }

        return answer;
    }

    // A stop that the game did not ask for looks to it like a server that hung up.
    private void Cut(IHub hub)
    {
        if (hub is { IsConnected: true, connection: { } connection })
        {
            _note($"the {hub.name} hub is cut");
            Task.Run(() => connection.StopAsync()).GetAwaiter().GetResult();
        }
    }

    private void PushDamaged(JToken groupEvent)
    {
        groupEvent["id"] = _random.OneOf(groupEvent.Value<long>("id"), _random.Next(1_000_000, 2_000_000));
        if (_random.Hits(0.5))
        {
            groupEvent["eventType"] = _random.Next(-1, Enum.GetValues<GroupEventType>().Length + 1);
        }

        PushDamaged(_random.OneOf("MessageReceived", "MessageReceived", "Donated"), groupEvent);
    }

    /// <summary>A message of either hub with arguments of the shape that the server gives them, and then damaged.</summary>
    private void PushDamagedMessage()
    {
        var method = _random.OneOf([.. GamePushes, .. GroupPushes]);
        var match = _random.OneOf([.. (_player.Get<IGameHelperService>().games ?? []).Select(game => game.id).DefaultIfEmpty(1)]);
        var (lot, groupEvent) = (_random.Next(), _groupEvents.LastOrDefault());
        var arguments = _player.Server.Read(world =>
        {
            // A newcomer may have no account yet.
            var account = world.Players.Find(_player.Id) ?? new();
            var bots = world.Players.Where(other => other.IsBot);
            var bot = bots[lot % bots.Count];
            var group = world.Table<Group>().Find(account.GroupId);
            return method switch
            {
                "GameMessage" => [match, "سلام"],
                "GameUpdated" => [match],
                _ when method.StartsWith("Finished", StringComparison.Ordinal) => [match],
                "RejectFriendlyMatch" => [bot.Id],
                "TimeUpdated" => [world.Now.ToString("s", CultureInfo.InvariantCulture)],
                "ReportReplied" => [lot % Enum.GetValues<ReportType>().Length],
                "RequestFriendlyMatch" =>
                    [new { avatarPartIds = bot.Avatar, displayName = bot.DisplayName, id = bot.Id, level = bot.Level, score = bot.Score }],
                "PrivateMessageReceived" => [bot.Id, 1_000_000 + lot, "سلام، بازی کنیم؟"],
                "UserUpdated" =>
                    [new { coins = account.Coins, experience = account.Experience, level = account.Level, score = account.Score }],
                "GroupDeleted" => [group?.Title ?? "یاران"],
                "GroupEdited" =>
                [
                    new
                    {
                        badge = group?.Badge ?? 1,
                        description = group?.Description ?? "",
                        joiningState = group?.Joining ?? GroupJoiningState.Open,
                        minLevelToJoin = group?.MinLevel ?? 1,
                        minScoreToJoin = group?.MinScore ?? 0,
                        province = group?.Province,
                        title = group?.Title ?? "یاران",
                    },
                ],
                "MessageDeleted" => [groupEvent?.Value<long>("id") ?? 1],
                "MemberCountChanged" or "OnlineMemberCountChanged" => [group?.Members.Count ?? 1],
                "Donated" or "MessageReceived" when groupEvent is not null => [groupEvent.DeepClone()],
                _ => (object?[])[],
            };
        });
        PushDamaged(method, arguments);
    }

    private void PushDamaged(string method, params object?[] arguments)
    {
        var damaged = Garbler.Arguments(arguments, _random);
        for (var draw = 0; draw < 8 && IsAPlausibleLie(damaged.Said); draw++)
        {
            damaged = Garbler.Arguments(arguments, _random);
        }

        _note($"push {method} {Cut(damaged.Said)}: {Cut(JsonConvert.SerializeObject(damaged.Value))}");
        if (GroupPushes.Contains(method))
        {
            _player.PushToGroup(method, damaged.Value);
        }
        else
        {
            _player.Push(method, damaged.Value);
        }
    }
}
