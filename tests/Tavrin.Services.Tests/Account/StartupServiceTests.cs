/*
 * Checks the startup service in its two steps: GetStartupData, which reads the version limits and
 * sets ServerTime, and GetGameData, which maps and holds the account's data. The helpers Start,
 * Load and LoadAsIs queue one answer and run one call to its end. Load first completes the JSON
 * with the required prices, while LoadAsIs sends it untouched so that incomplete models can be
 * tried. Tests that expect a refusal also compare the clock or the held data with a value taken
 * beforehand, because a failed call must leave both alone.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Tavrin.Core.Json;
using Tavrin.Domain.Enums;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup;
using Tavrin.Testing;

namespace Tavrin.Services.Tests.Account;

public sealed class StartupServiceTests : ServiceTest<IStartupService>
{
    /// <summary>
    /// The parts are compared as numbers, not as text: 1.10.0 passes a required 1.9.9 because 10 is
    /// greater than 9. A fourth part is ignored, so 1.2.3 satisfies 1.2.3.4.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.2.3", "1.2.4", false)]
    [InlineData("1.10.0", "1.9.9", true)]
    [InlineData("1.2.9", "1.3.0", false)]
    [InlineData("2.0.0", "1.99.99", true)]
    [InlineData("1.2.3", "1.2.3.4", true)]
    public void TheVersionGateComparesThreeNumbers(string current, string required, bool passes) =>
        Assert.Equal(passes, PlatformVersion.IsUpToDate(current, required));

    [Fact]
    public void AMalformedVersionIsRefused()
    {
        // Too few parts is an ArgumentException that names the parameter, while a part that is not
        // a plain number is a FormatException. Assert.Throws matches the exact type, so the two
        // cannot be swapped.
        Assert.Throws<ArgumentException>("version", () => PlatformVersion.FromString("1.2"));
        Assert.Throws<FormatException>(() => PlatformVersion.FromString("1.2.3-beta"));
        Assert.Throws<FormatException>(() => PlatformVersion.FromString("-1.0.0"));
    }

    /// <summary>
    /// A part has to consist of ASCII digits and fit an int: 2147483647 is the largest that passes
    /// and 99999999999 overflows. Signs, blanks, empty parts and digits of other scripts are
    /// refused, although some of them would get through a lenient number parser.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", true)]
    [InlineData("0.0.0", true)]
    [InlineData("2147483647.0.0", true)]
    [InlineData("1.2.3.4", true)]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("1.0", false)]
    [InlineData("v1.0.0", false)]
    [InlineData("1.0.0-beta", false)]
    [InlineData("99999999999.0.0", false)]
    [InlineData("-1.0.0", false)]
    [InlineData("+1.0.0", false)]
    [InlineData(" 1.0.0", false)]
    [InlineData("1..0.0", false)]
    [InlineData("١.٠.٠", false)]
    public void AnAnswerWhoseVersionCannotBeReadIsNoAnswerAndSetsNoClock(string? version, bool isReadable)
    {
        Assert.Equal(isReadable, PlatformVersion.TryParse(version, out _));
        var time = ServerTime.now;
        // A null case has to be written as a bare JSON null, since quotes would turn it into the
        // text "null".
        var written = version is null ? "null" : $"\"{version}\"";

        // The tested version stands once as the minimum and once as the target, because one
        // unreadable field of either kind must spoil the whole answer. A readable but huge minimum
        // such as 2147483647.0.0 still counts as a success here.
        var responses = new[]
        {
            Start($$"""{"serverTime":"2030-05-01T12:00:00","minVersion":{{written}},"targetVersion":"1.0.0"}"""),
            Start($$"""{"serverTime":"2030-05-01T12:00:00","minVersion":"1.0.0","targetVersion":{{written}}}"""),
        };

        Assert.All(responses, response => Assert.Equal((isReadable, false), (response.isSucceeded, response.isHandled)));
        // The stamp of 2030 would move the clock, so an unchanged time shows that the versions are
        // checked before the clock is set.
        Assert.Equal(isReadable, ServerTime.now != time);
    }

    [Fact]
    public void TheClockIsTheServersStampMinusTheWholeRoundTripAndThenRunsOn()
    {
        Server.Succeeds("""{"serverTime":"2030-05-01T12:00:00","minVersion":"1.0.0","targetVersion":"1.0.0"}""");
        // The steps are made 60 seconds before the job starts. Those seconds must not count as
        // part of the round trip, which begins when the job runs.
        var steps = Service.GetStartupData(_ => { });
        Client.Engine.Frame(seconds: 60);

        var job = Client.Engine.Owner.StartJob(steps);
        Client.Engine.Frame(seconds: 3);
        Client.Engine.RunUntil(() => job.IsDone);

        // The 3 seconds between start and answer are taken off in full, not halved: 12:00:00
        // becomes 11:59:57. Ten more seconds of engine time then give 12:00:07.
        Assert.Equal(new DateTime(2030, 5, 1, 11, 59, 57), ServerTime.now);
        Client.Engine.Frame(seconds: 10);
        Assert.Equal(new DateTime(2030, 5, 1, 12, 0, 7), ServerTime.now);
        Assert.Equal("Startup/GetStartupData?platform=1", Server.Requests[0].Path);
    }

    /// <summary>
    /// Taking the 3 seconds of the round trip from the first stamp would fall below the smallest
    /// DateTime, so the clock stops at that minimum and then runs 10 seconds on. The late stamp is
    /// held one tick before the year 9999 and stays there even after the 10 seconds.
    /// </summary>
    [Theory]
    [InlineData("0001-01-01T00:00:00", "0001-01-01T00:00:10")]
    [InlineData("9999-12-31T23:59:59", "9998-12-31T23:59:59.9999999")]
    public void AStampAtAnEndOfTheCalendarSetsTheClockThereWithoutRunningOffIt(string stamp, string held)
    {
        Server.Succeeds($$"""{"serverTime":"{{stamp}}","minVersion":"1.0.0","targetVersion":"1.0.0"}""");
        var steps = Service.GetStartupData(_ => { });
        var job = Client.Engine.Owner.StartJob(steps);
        Client.Engine.Frame(seconds: 3);
        Client.Engine.RunUntil(() => job.IsDone);

        Client.Engine.Frame(seconds: 10);
        Assert.Equal(DateTime.Parse(held, CultureInfo.InvariantCulture), ServerTime.now);
    }

    [Fact]
    public void AnOkWithoutAUsableModelFailsAndChangesNothing()
    {
        // A good load comes first, so that there is held data which the bad answers could wrongly
        // replace.
        var held = Load("""{"accountDetails":{"id":7}}""").output;
        var time = ServerTime.now;

        // The elements are evaluated in order, so by the time of the asserts all the calls have
        // run. For game data they cover a missing model, account or settings, and each required
        // price both as null and left out. For startup data they cover a missing model, stamp or
        // pair of versions.
        ServiceResponse[] responses =
        [
            LoadAsIs("null"),
            LoadAsIs("{}"),
            LoadAsIs("""{"accountDetails":null}"""),
            LoadAsIs("""{"accountDetails":{"id":7}}"""),
            LoadAsIs("""{"accountDetails":{"id":7},"settings":null}"""),
            .. Prices.Required.SelectMany(price => new[] { "null", "" }.Select(value => LoadAsIs(Priced(price, value)))),
            Start("null"),
            Start("""{"minVersion":"1.0.0","targetVersion":"1.0.0"}"""),
            Start("""{"serverTime":"2030-05-01T12:00:00"}"""),
        ];

        // These are plain failures: the caller has to deal with them, and they must not look like
        // a lost connection.
        Assert.All(responses, response => Assert.True(response is { isSucceeded: false, isHandled: false, isNetworkError: false }));
        Assert.Same(held, Service.gameData);
        Assert.Equal(time, ServerTime.now);
    }

    [Fact]
    public void EachReplacementOfTheGameDataAnnouncesTheOldAndTheNewAccount()
    {
        var changes = new List<(long?, long?)>();
        // The handler has to be attached before the first load, or the change from no account to
        // account 7 would be missed.
        Client.Get<IAccountService>().dataChanged += (old, current) => changes.Add((old?.id, current?.id));

        var first = Load("""{"accountDetails":{"id":7}}""").output;
        // Assigning the object that is already held announces nothing, which is why only two
        // changes are expected below.
        Service.gameData = first;
        // A refusal with AlreadyLoggedIn still carries a model, and that model replaces the held
        // data like a normal answer.
        Server.Refuses(ApiResultCode.AlreadyLoggedIn, model: Prices.In("""{"accountDetails":{"id":8}}"""));
        Call<GameDataServiceOutput>(Service.GetGameData);

        Assert.Equal([(null, 7), (7, 8)], changes);
    }

    /// <summary>
    /// Negative coins and score are raised to 0. A groupId of 0 still means a group, because only
    /// an absent one means none.
    /// </summary>
    [Fact]
    public void TheGameDataIsMappedWithItsRenamesAndClamps()
    {
        var data = Load("""
            {"accountDetails":{"id":7,"avatar":"1001","inventoryAvatars":"1001-1002","coins":-5,"score":-1,"displayName":"A",
              "renameAbilityCount":2,"groupId":0,"dailyRewardDay":2,"friendlyGameRequestStatus":1,"firstGamePlayed":true,
              "inboxUnseenMessageCount":4,"nextValidAdTime":"2030-01-01","unlimitedTurnBasedGameUntilDate":"2031-01-01"},
             "dailyRewards":[{"day":1},{"day":2,"coins":20}],
             "unSeenReportCount":{"bug":1,"content":2,"contactUs":4,"payment":8,"suggestions":16},
             "settings":{"allowAnsweringMultipleTimeCoins":10,"extraTimeCoins":20,"twoWrongChoicesHintCoins":30,
              "unlimitedTurnBasedGameCoins":40,"unlimitedTurnBasedGameHours":24}}
            """).output!;

        var account = data.accountDetails;
        Assert.Equal(("1001", "1001-1002"), (account.avatarPartIds, account.inventoryOfAvatarPartIds));
        Assert.Equal((0, 0, 2, 4), (account.coins, account.score, account.renameAbilityCount, account.newInboxMessageCount));
        Assert.True(account is { hasGroup: true, isFirstGamePlayed: true, friendlyGameRequest: FriendlyGameRequest.FriendsOnly });
        Assert.Equal((2030, 2031), (account.nextAdValidTime?.Year, account.unlitmitedTurnBasedGameUntilDate?.Year));
        Assert.Equal([(1, null), (2, 20)], data.dailyRewards!.Select(reward => (reward.day, reward.coins)));
        // The five counts are distinct powers of two, 1 + 2 + 4 + 8 + 16 = 31, so a count that is
        // left out or added twice changes the total.
        Assert.Equal(31, data.notSeenReportCount.totalValue);
        Assert.Equal((40, 24), (data.settings.turnBasedGameCoins, data.settings.turnBasedGameHours));

        var prices = Client.Get<IAccountService>();
        Assert.Equal(
            (10, 20, 30),
            (prices.GetAllowAnsweringMultipleTimeCost(), prices.GetExtraTimeHelpCost(), prices.GetUseTwoWrongChoicesHintCost()));
    }

    /// <summary>
    /// The account names no dailyRewardDay here, so the reward list comes out as null although the
    /// answer holds an entry. Other lists that are null or absent become empty, down to the
    /// questions of a round, so callers can loop over them without a null check.
    /// </summary>
    [Fact]
    public void AbsentListsAreEmptyButDailyRewardsAreNoneUnlessOneIsDue()
    {
        var data = Load("""{"accountDetails":{"id":7,"friendIds":null},"dailyRewards":[{"day":1}],"games":[{"rounds":[{}]},{}]}""").output!;

        Assert.Null(data.dailyRewards);
        Assert.False(data.accountDetails.hasGroup);
        Assert.Empty(data.accountDetails.friendIds);
        Assert.Empty(data.unseenMessages);
        Assert.Empty(data.games[0].rounds[0].questions);
        Assert.Empty(data.games[1].rounds);
    }

    [Fact]
    public void AMatchArrivesWithNothingLostAndNothingInvented()
    {
        // The id is beyond the range of an int, and the categories come with id 2 before id 1, so
        // narrowing or sorting would show. There is no second user, and the written JSON must not
        // gain a null for one.
        const string match = """
            {"isOpponentOnline":true,"firstUser":{"avatar":"1001","displayName":"A","id":7,"level":2,"points":3},"id":5000000000,
             "modifiedDate":"2030-01-02T00:00:00","startDate":"2030-01-01T00:00:00","state":0,"turn":1,"type":1,
             "rounds":[{"index":0,"categories":[{"id":2,"title":"T","uniqueName":"u"},{"id":1,"title":"S","uniqueName":"v"}],
              "questions":[{"choiceA":"a","choiceB":"b","choiceC":"c","choiceD":"d","correctAnswer":3,
                "id":9,"question":"Q","time":20,"index":0}],
              "firstUserTurn":{"finished":true,"steps":[{"answeredCorrectly":false,"startDate":"2030-01-01T00:01:00","index":0}]}}]}
            """;

        var mapped = Load($$"""{"accountDetails":{"id":7},"games":[{{match}}]}""").output!.games[0];

        var json = Client.Get<IJsonService>().Serialize(mapped);
        // DeepEquals ignores the order of properties but not that of array elements. The written
        // JSON is passed as the message, so a failure shows what differed.
        Assert.True(JToken.DeepEquals(JToken.Parse(match), JToken.Parse(json)), json);
    }

    private ServiceResponse Start(string startupData)
    {
        Server.Succeeds(startupData);
        return Call(Service.GetStartupData);
    }

    // Game data that names this price with this value, or leaves it out for none.
    private static string Priced(string price, string value)
    {
        // Starting from a complete model means that the named price is the only flaw, so a refusal
        // can be put down to it.
        var data = JObject.Parse(Prices.In("""{"accountDetails":{"id":7}}"""));
        var settings = (JObject)data["settings"]!;
        if (value.Length == 0)
        {
            settings.Remove(price);
        }
        else
        {
            settings[price] = JToken.Parse(value);
        }

        return data.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Use this where the model should be accepted, because game data without the required prices
    /// is refused.
    /// </summary>
    private ServiceResponse<GameDataServiceOutput> Load(string gameData) => LoadAsIs(Prices.In(gameData));

    private ServiceResponse<GameDataServiceOutput> LoadAsIs(string gameData)
    {
        Server.Succeeds(gameData);
        return Call<GameDataServiceOutput>(Service.GetGameData);
    }
}
