using System.Globalization;
using System.Numerics;
using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrin.App.Tests.Groups;
using Tavrin.App.Tests.Matches;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer.Groups;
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
    /// <summary>The damaged forms of each push tried by lot, after each of its figures at its far ends.</summary>
    private const int Draws = 8;

    private static readonly JsonSerializerSettings Fingerprinting = new() { ReferenceLoopHandling = ReferenceLoopHandling.Ignore };

    private static readonly Wire Event = new Shape(
        ("id", Whole.Long, false), ("eventType", Whole.Int, false), ("event", new Text(), false), ("createdDate", new Date(), false));

    // What each push carries, in the test's own words, by the hub that takes it. Those that end the session or the group are
    // left out: a readable form of them would end the run.
    private static readonly (string Method, bool IsGroup, Wire[] Reads)[] Pushes =
    [
        ("GameUpdated", false, [Whole.Long]),
        ("RejectFriendlyMatch", false, [Whole.Long]),
        ("TimeUpdated", false, [new Date()]),
        ("ReportReplied", false, [Whole.Int]),
        ("FriendlyGameRequested", false, []),
        ("RequestFriendlyMatch", false, [new Shape(
            ("avatarPartIds", new Text(), false), ("displayName", new Text(), false), ("id", Whole.Long, false),
            ("level", Whole.Int, false), ("score", Whole.Int, false))]),
        ("PrivateMessageReceived", false, [Whole.Long, Whole.Long, new Text()]),
        ("GameMessage", false, [Whole.Long, new Text()]),
        ("FinishedFriendlyGameTimeForWinner", false, [Whole.Long]),
        ("FinishedFriendlyGameTimeForLoser", false, [Whole.Long]),
        ("FinishedRankedGameTimeForWinner", false, [Whole.Long]),
        ("FinishedRankedGameTimeForLoser", false, [Whole.Long]),
        ("UserUpdated", false, [new Shape(
            ("coins", Whole.Int, true), ("experience", Whole.Int, true), ("level", Whole.Int, true), ("score", Whole.Int, true))]),
        ("NewInboxMessageNotified", false, []),
        ("Donated", true, [Event]),
        ("GroupEdited", true, [new Shape(
            ("badge", Whole.Int, false), ("description", new Text(), false), ("joiningState", Whole.Int, false),
            ("minLevelToJoin", Whole.Int, false), ("minScoreToJoin", Whole.Int, false), ("province", Whole.Int, false),
            ("title", new Text(), false))]),
        ("GroupGameUpdated", true, []),
        ("MessageDeleted", true, [Whole.Long]),
        ("MemberCountChanged", true, [Whole.Int]),
        ("OnlineMemberCountChanged", true, [Whole.Int]),
        ("MessageReceived", true, [Event]),
    ];

    [AvaloniaFact]
    public void NoDamagedPushBreaksTheGame()
    {
        using var player = GroupSteps.InGroup(arrange: (world, group) => Donations.Ask(world, world.Bot(group, GroupRole.Member)));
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
            void Takes(Damaged<object?[]> damaged)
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
                var isReadable = IsReadable(damaged.Value, reads);
                if (!isReadable && !player.Engine.Entries.Skip(logged).Any(IsLostConnection))
                {
                    Assert.Equal(before, Fingerprint(player));
                }

                if (isReadable && Disagreement(player, method, damaged.Value) is { } disagreement)
                {
                    Assert.Fail($"{method} was read, yet {disagreement}");
                }

                Assert.All(player.Shown<RequestDonationGroupEventView>(), request => ShowsItsShare(player, request));
            }

            // Every member taken out and every figure at its far ends, in turn, then damage of every kind by lot.
            foreach (var damaged in Garbler.Sweep(real[method]))
            {
                try
                {
                    Takes(damaged);
                }
                catch (Exception failure) when (failure is not OutOfMemoryException)
                {
                    throw new InvalidOperationException($"{method}: {damaged.Said}: {Garbler.Cut(Written(damaged.Value))}", failure);
                }
            }

            Garbler.Arguments(real[method]).Sample(
                Takes,
                iter: Garbler.Runs(Draws),
                threads: 1,
                print: damaged => $"{method}: {damaged.Said}: {Garbler.Cut(Written(damaged.Value))}");
        }
    }

    /// <summary>Where what the game holds after a readable push parts from what the push said, within the figure's bounds.</summary>
    private static string? Disagreement(Player player, string method, object?[] arguments)
    {
        var account = player.Get<IStartupService>().gameData?.accountDetails;
        var group = player.Get<IGroupService>().currentGroup;
        var said = arguments.Select(argument => (JToken)argument!).ToArray();
        (string Figure, long Kept, long Said)[] figures = method switch
        {
            "UserUpdated" when account is not null =>
            [
                ("coins", account.coins, Math.Max(0, Figure(said[0]["coins"]!))),
                ("experience", account.experience, Math.Max(0, Figure(said[0]["experience"]!))),
                ("level", account.level, Math.Max(1, Figure(said[0]["level"]!))),
                ("score", account.score, Math.Max(0, Figure(said[0]["score"]!))),
            ],
            "MemberCountChanged" when group is not null => [("the member count", group.memberCount, Math.Max(0, Figure(said[0])))],
            "OnlineMemberCountChanged" when group is not null =>
                [("the online member count", group.onlineMemberCount, Math.Max(0, Figure(said[0])))],
            "GroupEdited" when group is not null && said[0]["badge"] is { Type: not JTokenType.Null } badge =>
                [("the group's badge", group.badge, Figure(badge))],
            _ => [],
        };
        return figures.Where(figure => figure.Kept != figure.Said).Select(figure => $"{figure.Figure} is {figure.Kept}, not {figure.Said}")
            .FirstOrDefault();
    }

    /// <summary>A request's share of its donations reads as a part of a whole: at least none, at most all.</summary>
    private static void ShowsItsShare(Player player, RequestDonationGroupEventView request)
    {
        var share = player.Shown<TextBlock>(request).Single(text => text.Name == "donationAmountText").Text ?? "";
        var parts = share.Split('/');
        Assert.True(parts.Length == 2, $"the share reads \"{share}\"");
        var (part, whole) = (Number(parts[0]), Number(parts[1]));
        Assert.True(part >= 0 && part <= whole, $"the share reads \"{share}\"");
        Assert.All(player.Shown<Tavrin.Core.Dialogs.ProgressBar>(request), bar => Assert.InRange(bar.amount, 0, 1));
    }

    private static long Number(string text) =>
        (text.TrimStart().StartsWith('-') ? -1 : 1) * text.Where(char.IsDigit).Aggregate(0L, (number, digit) => checked((number * 10) + (long)char.GetNumericValue(digit)));

    private static long Figure(JToken token) => token.Type switch
    {
        JTokenType.String => long.Parse(token.Value<string>()!, NumberStyles.Integer, CultureInfo.InvariantCulture),
        JTokenType.Float => (long)token.Value<double>(),
        _ => token.Value<long>(),
    };

    private static string Written(object?[] arguments) => new JArray(arguments.Select(argument => (JToken?)argument ?? JValue.CreateNull())).ToString(Formatting.None);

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
            ["Donated"] = [player.Server.Read(world => world.Table<GroupEvent>().Last(line => line.Type == GroupEventType.RequestDonation).ToModel())],
            ["GroupEdited"] = [new { title = "نام تازه", badge = 5 }],
            ["GroupGameUpdated"] = [],
            ["MessageDeleted"] = [800_001],
            ["MemberCountChanged"] = [7],
            ["OnlineMemberCountChanged"] = [3],
            ["MessageReceived"] = [line],
        };
    }

    // One argument for each that the push carries, none of them null, and each as the wire says it is.
    private static bool IsReadable(object?[] arguments, Wire[] reads) =>
        arguments.Length == reads.Length
        && arguments.Zip(reads).All(pair => pair.First is JToken { Type: not JTokenType.Null } token && pair.Second.Reads(token));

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

    /// <summary>What the wire carries in one place, as the hubs' messages are written: the test's own account of them.</summary>
    private abstract record Wire
    {
        public abstract bool Reads(JToken token);
    }

    /// <summary>A whole number within a range: written as a number, as a number without a fraction, or as a text of digits.</summary>
    private sealed record Whole(decimal Least, decimal Most) : Wire
    {
        public static readonly Whole Int = new(int.MinValue, int.MaxValue);

        public static readonly Whole Long = new(long.MinValue, long.MaxValue);

        public override bool Reads(JToken token) => token switch
        {
            JValue { Type: JTokenType.Integer, Value: BigInteger big } => big >= new BigInteger(Least) && big <= new BigInteger(Most),
            JValue { Type: JTokenType.Integer } value => Within(Convert.ToDecimal(value.Value, CultureInfo.InvariantCulture)),
            JValue { Type: JTokenType.Float, Value: double number } =>
                double.IsFinite(number) && Math.Abs(number) < 1e28 && number == Math.Truncate(number) && Within((decimal)number),
            JValue { Type: JTokenType.String, Value: string text } =>
                decimal.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && Within(number),
            _ => false,
        };

        private bool Within(decimal number) => number >= Least && number <= Most;
    }

    /// <summary>A text; a number or a flag in its place reads as its letters.</summary>
    private sealed record Text : Wire
    {
        public override bool Reads(JToken token) =>
            token.Type is JTokenType.String or JTokenType.Integer or JTokenType.Float or JTokenType.Boolean or JTokenType.Date;
    }

    /// <summary>A moment, written as a date and time.</summary>
    private sealed record Date : Wire
    {
        public override bool Reads(JToken token) => token.Type == JTokenType.Date || (token is JValue { Type: JTokenType.String, Value: string text }
            && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));
    }

    /// <summary>An object with members of their own kinds, some of which must be there; others are passed over.</summary>
    private sealed record Shape(params (string Name, Wire Kind, bool IsRequired)[] Members) : Wire
    {
        public override bool Reads(JToken token) => token is JObject shape && Members.All(member =>
            shape[member.Name] is { Type: not JTokenType.Null } value ? member.Kind.Reads(value) : !member.IsRequired);
    }
}
