using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.Core.Json;
using Tavrin.Domain.Enums;
using Tavrin.Presentation.Groups;
using Tavrin.Presentation.Home;
using Tavrin.Presentation.WebSocket;
using Tavrin.Presentation.WebSocket.Models;
using Tavrin.Services;
using Tavrin.Testing.Hostile;
using Tavrin.WebApi.Models.Groups;

namespace Tavrin.App.Tests.Hubs;

/// <summary>
/// Each push of both hubs, with its arguments damaged as a hostile server would, leaves no exception, and one that cannot be
/// read leaves what the game holds and shows as it was. TAVRIN_HOSTILE_RUNS sets the damaged forms tried of each push.
/// </summary>
public sealed class HostilePushTests
{
    private static readonly JsonService Reader = new();

    private static readonly JsonSerializerSettings Fingerprinting = new() { ReferenceLoopHandling = ReferenceLoopHandling.Ignore };

    // What a push is read as, by the hub that takes it. Those that end the session or the group are left out: a readable form
    // of them would end the run.
    private static readonly (string Method, bool IsGroup, Type[] Reads)[] Pushes =
    [
        ("GameUpdated", false, [typeof(long)]),
        ("RejectFriendlyMatch", false, [typeof(long)]),
        ("TimeUpdated", false, [typeof(DateTime)]),
        ("ReportReplied", false, [typeof(ReportType)]),
        ("FriendlyGameRequested", false, []),
        ("RequestFriendlyMatch", false, [typeof(RequestFriendlyMatchModel)]),
        ("PrivateMessageReceived", false, [typeof(long), typeof(long), typeof(string)]),
        ("GameMessage", false, [typeof(long), typeof(string)]),
        ("FinishedFriendlyGameTimeForWinner", false, [typeof(long)]),
        ("FinishedFriendlyGameTimeForLoser", false, [typeof(long)]),
        ("FinishedRankedGameTimeForWinner", false, [typeof(long)]),
        ("FinishedRankedGameTimeForLoser", false, [typeof(long)]),
        ("UserUpdated", false, [typeof(UserDetailsModel)]),
        ("NewInboxMessageNotified", false, []),
        ("Donated", true, [typeof(GroupEventApiOutput)]),
        ("GroupEdited", true, [typeof(GroupEditModel)]),
        ("GroupGameUpdated", true, []),
        ("MessageDeleted", true, [typeof(long)]),
        ("MemberCountChanged", true, [typeof(int)]),
        ("OnlineMemberCountChanged", true, [typeof(int)]),
        ("MessageReceived", true, [typeof(GroupEventApiOutput)]),
    ];

    [AvaloniaFact]
    public void NoDamagedPushBreaksTheGame()
    {
        using var player = GroupSteps.InGroup();
        player.Click("خانه");
        player.StartMatch();
        player.Back();
        player.Click("گروه");
        player.Sees<GroupUI>();

        DamageEveryPush(player);
        player.Click("خانه");
        player.Sees<GameMenuUI>();
        DamageEveryPush(player);

        player.Click("گروه");
        player.Sees<GroupUI>();
    }

    private static void DamageEveryPush(Player player)
    {
        var real = RealArguments(player);
        foreach (var (method, isGroup, reads) in Pushes)
        {
            Garbler.Arguments(real[method]).Sample(
                damaged =>
                {
                    // What earlier pushes set off must be over first.
                    player.Wait(1);
                    player.Until(() => player.Get<ServiceRunner>().queue.count == 0);
                    var (before, logged) = (Fingerprint(player), player.Engine.Entries.Count);
                    if (isGroup)
                    {
                        player.PushToGroup(method, damaged.Value);
                    }
                    else
                    {
                        player.Push(method, damaged.Value);
                    }

                    player.Frame(0);

                    // A message that the hub's client cannot even parse ends the connection, which then takes the way of any
                    // lost connection.
                    if (!IsReadable(damaged.Value, reads) && !player.Engine.Entries.Skip(logged).Any(IsLostConnection))
                    {
                        Assert.Equal(before, Fingerprint(player));
                    }
                },
                iter: Garbler.Runs(4),
                threads: 1,
                print: damaged => $"{method}: {damaged.Said}");
        }
    }

    private static Dictionary<string, object?[]> RealArguments(Player player)
    {
        var messaging = player.Get<IMessagingService>();
        var match = player.Get<IGameHelperService>().games?.FirstOrDefault()?.id ?? 1;
        var line = new { id = 800_001, eventType = GroupEventType.Message, @event = messaging.EncodeText("سلام"), createdDate = DateTime.UtcNow };
        return new()
        {
            ["GameUpdated"] = [match],
            ["RejectFriendlyMatch"] = [player.Id + 1],
            ["TimeUpdated"] = [player.Server.Read(world => world.Now)],
            ["ReportReplied"] = [ReportType.Payment],
            ["FriendlyGameRequested"] = [],
            ["RequestFriendlyMatch"] = [new { avatarPartIds = "1001-2002", displayName = "آرش", id = player.Id + 1, level = 3, score = 40 }],
            ["PrivateMessageReceived"] = [player.Id + 1, 700_001, messaging.EncodeText("سلام")],
            ["GameMessage"] = [match, messaging.EncodeText("سلام")],
            ["FinishedFriendlyGameTimeForWinner"] = [match],
            ["FinishedFriendlyGameTimeForLoser"] = [match],
            ["FinishedRankedGameTimeForWinner"] = [match],
            ["FinishedRankedGameTimeForLoser"] = [match],
            ["UserUpdated"] = [new { coins = 120, experience = 5, level = 2, score = 30 }],
            ["NewInboxMessageNotified"] = [],
            ["Donated"] = [line],
            ["GroupEdited"] = [new { title = "نام تازه", badge = 5 }],
            ["GroupGameUpdated"] = [],
            ["MessageDeleted"] = [800_001],
            ["MemberCountChanged"] = [7],
            ["OnlineMemberCountChanged"] = [3],
            ["MessageReceived"] = [line],
        };
    }

    // One argument for each parameter, none of them null, and each read as an answer's model would be.
    private static bool IsReadable(object?[] arguments, Type[] reads)
    {
        if (arguments.Length != reads.Length)
        {
            return false;
        }

        try
        {
            return arguments.Zip(reads).All(pair => pair.First is JToken { Type: not JTokenType.Null } token
                && Reader.Deserialize(token.ToString(Formatting.None), pair.Second) is not null);
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool IsLostConnection(LogEntry entry) => entry.Message.StartsWith("SignalR closed", StringComparison.Ordinal);

    private static string Fingerprint(Player player)
    {
        var group = player.Get<IGroupService>();
        var buttons = HomePageUI.Current.bottomNavigation.buttons;
        return JsonConvert.SerializeObject(
            new
            {
                player.Get<IStartupService>().gameData,
                player.Get<IGameHelperService>().games,
                group.currentGroup,
                group.currentGroupUserRole,
                counters = buttons.Select(button => button.unreadCounter.intValue),
            },
            Fingerprinting);
    }
}
