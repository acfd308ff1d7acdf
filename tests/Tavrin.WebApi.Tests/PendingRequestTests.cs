/*
 * Checks how the client keeps a copy of a request, sends it again under the same id and finally
 * drops it. A test queues the server's reactions, makes calls through the real network stack,
 * often relaunches the client, and then compares the RequestId and IsRetry headers received with
 * the copies still held. Slot shows the service's view and Stored what the repository holds.
 * Reactions are used up one per connection and Server.Requests counts every request, timed-out
 * ones too, so both must be read in sending order.
 */
using System.Globalization;
using Tavrin.DataAccess;
using Tavrin.Domain.PendingRequests;
using Tavrin.Engine;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.Testing;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.WebApi.Tests;

public sealed class PendingRequestTests : LoopbackTest
{
    // Stands for an answer longer than any may be, which the game refuses as it reads it.
    private const string OverLimit = "past the limit";

    /// <summary>
    /// Looked up at each use rather than kept, because many tests relaunch the client between two
    /// uses.
    /// </summary>
    private IPendingRequestService Slot => Client.Get<IPendingRequestService>();

    private IAccountApi Api => Client.Get<IAccountApi>();

    /// <summary>
    /// Asks the repository, so a test can tell what is stored from what Slot reports.
    /// </summary>
    private List<PendingRequest> Stored => Client.Get<IRepository>().GetAll<PendingRequest>();

    [Theory]
    [InlineData(200, OverLimit, false)]
    [InlineData(200, """{"code":0}""", false)]
    [InlineData(200, """{"code":23}""", false)]
    [InlineData(200, "garbage", false)]
    [InlineData(401, "", false)]
    [InlineData(500, "", false)]
    [InlineData(503, "", true)]
    public void AnyAnswerBut503SettlesTheRecordBeforeTheCallback(int status, string body, bool isKept)
    {
        // An attribute takes only constants, so the marker is exchanged here for a body of spaces,
        // one byte past the limit.
        Server.Answers(status, body == OverLimit ? new string(' ', WebRequest.DefaultMaxResponseBytes + 1) : body);

        // Slot is read inside the callback, which shows that the copy was settled before the
        // caller heard of the answer and not just afterwards.
        var isHeldAtCallback = Client.Call<bool>(done => Api.CompleteTutorial(_ => done(Slot.pendingRequest is not null)));

        Assert.Equal((isKept, isKept), (isHeldAtCallback, Stored.Count == 1));
    }

    [Fact]
    public void ATimedOutRequestIsReplayedAfterARelaunchUnderItsIdWithTheCurrentToken()
    {
        TimeOut<HttpResponse>(done => Api.ChangeDisplayName("سارا", done));
        Client.Relaunch();
        Client.Get<IUserTokenService>().Set("renewed", "refresh", default, 60);

        // Request 0 timed out, so these answer requests 1 and 2: the 503 keeps the copy for
        // another replay, and the success removes it.
        Server.Answers(503, "").Succeeds();
        Assert.False(Replay());
        Assert.True(Replay());

        var (first, replay) = (Server.Requests[0], Server.Requests[2]);
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", Mark(first).Id);
        Assert.Equal("false", Mark(first).IsRetry);
        // The replay keeps the first id but is marked as a retry, while the token below is the one
        // set after the relaunch.
        Assert.Equal((Mark(first).Id, "true"), Mark(replay));
        Assert.Equal(("POST", first.Url, """{"displayName":"سارا"}"""), (replay.Method, replay.Url, replay.Body));
        Assert.Equal("Bearer renewed", replay.Headers["Authorization"]);
        Assert.Empty(Stored);
        Assert.Null(Slot.Restore());
        // Neither the player's name nor the token may reach the log.
        Assert.DoesNotContain(Engine.Entries, entry => entry.Message.Contains("سارا") || entry.Message.Contains("renewed"));
    }

    [Fact]
    public void AGetThatWasOnItsWayWhenTheAppDiedIsReplayedWithItsQuery()
    {
        // The request is left unfinished, with no timeout, so the copy must have been stored
        // before any answer came.
        StartUnanswered(Client.Get<WebApiClient>().GetStored<int>("Games/Step", _ => { }, "gameId", 42));
        Client.Relaunch();
        Server.Succeeds();

        Assert.True(Replay());

        Assert.Equal(("GET", "/api/v1/Games/Step?gameId=42"), (Server.Requests[1].Method, Server.Requests[1].Url));
    }

    [Fact]
    public void EveryRequestKeepsACopyOfItsOwnWhileOthersAreHeldAndEachIsReplayedOnce()
    {
        // Friend 1 and the removal of friend 3 get a 503 and stay held; friend 2 succeeds between
        // them and must settle only its own copy.
        Server.Answers(503, "").Succeeds().Answers(503, "");
        AddFriend(1);
        Assert.True(AddFriend(2).isSucceeded);
        Client.Call<HttpResponse>(done => Api.RemoveFriend(3, done));

        var ids = Server.Requests.Select(sent => Mark(sent).Id).ToArray();
        Assert.Equal(3, ids.Distinct().Count(id => id is not null));
        Assert.Equal([ids[0], ids[2]], Slot.pendingRequests.Select(held => held.id));

        Client.Relaunch();
        // One file is cut off in the middle and the other has method 7. The next launch must drop
        // both without losing the two good copies beside them.
        Client.Get<DataFolder>().Write("Entities/PendingRequest-torn.json", """{"id":"a","ur""");
        Client.Get<DataFolder>().Write("Entities/PendingRequest-odd.json", """{"id":"a","method":7,"url":"http://127.0.0.1:9/Users/Add"}""");
        Client.Relaunch();
        Server.Answers(503, "").Succeeds();
        Assert.Equal([ids[0], ids[2]], Slot.pendingRequests.Select(held => held.id));
        Assert.False(Replay(Slot.pendingRequests[0]));
        Assert.True(Replay(Slot.pendingRequests[1]));

        Assert.Equal([(ids[0], "true"), (ids[2], "true")], Server.Requests[3..].Select(Mark));
        Assert.Equal([ids[0]], Stored.Select(held => held.id));
        // Only the copy refused with 503 is left on disk, so the two bad files were deleted and
        // not merely skipped.
        Assert.Single(Directory.GetFiles(Client.Get<DataFolder>().PathOf("Entities")));
    }

    [Fact]
    public void RepeatingTheHeldRequestIsItsRetrySoTheServerActsOnce()
    {
        TimeOut<HttpResponse>(done => Api.AddFriend(1, done));
        Server.Succeeds().Succeeds();

        // The same call as the one that timed out, so it takes over the held id. Its success
        // settles the copy, and the identical call after it is a new request with a new id.
        AddFriend(1);
        Assert.Empty(Stored);
        AddFriend(1);

        var marks = Server.Requests.Select(Mark).ToArray();
        Assert.Equal((marks[0].Id, "true"), marks[1]);
        Assert.NotEqual(marks[0].Id, marks[2].Id);
        Assert.Equal("false", marks[2].IsRetry);
    }

    /// <summary>
    /// A page releases the copy once it has read back that the change was made, or once the player gave the choice up; one
    /// released while its request is on its way goes when that request ends. Any other release leaves it, and the same
    /// request made next goes out as its retry.
    /// </summary>
    [Theory]
    [InlineData("its own, once ended", "new")]
    [InlineData("another's", "retry")]
    [InlineData("none", "retry")]
    [InlineData("its own, on its way", "new")]
    [InlineData("its own, from an earlier run", "new")]
    public void OnlyTheCopyOfTheReleasedIdIsDroppedAndOnlyOnceItsRequestHasEnded(string release, string next)
    {
        var first = StartUnanswered(Api.AddFriend(1, _ => { }));
        var id = Assert.Single(Stored).id;
        if (release == "its own, on its way")
        {
            // The copy outlives a release made while its request is unanswered.
            Slot.Release(id);
            Assert.Single(Stored);
        }

        Engine.Frame(seconds: 15);
        Engine.RunUntil(() => first.IsDone);
        if (release == "its own, from an earlier run")
        {
            Client.Relaunch();
        }

        // Null releases nothing, and a fresh id matches no copy. The remaining cases release the
        // id of the copy itself.
        Slot.Release(release switch
        {
            "another's" => Guid.NewGuid().ToString(),
            "none" => null,
            _ => id,
        });
        Assert.Equal(next == "new", Slot.pendingRequest is null);
        Assert.Equal(next != "new", Stored.Count == 1);

        Server.Succeeds();
        AddFriend(1);

        var mark = Mark(Server.Requests[1]);
        // Turns the headers into the word that the case expects. A mixed mark, such as the old id
        // without the retry flag, fits neither word and is shown as it is in the failure.
        Assert.Equal(next, mark switch
        {
            (var again, "true") when again == id => "retry",
            (var other, "false") when other != id => "new",
            _ => $"{mark}",
        });
        Assert.Empty(Stored);
    }

    [Fact]
    public void ATwinOfARequestStillOnItsWayGoesOutAsItsRetryAndEitherAnswerSettlesTheCopy()
    {
        // The first call stays open for the whole test, so the success of the second is what
        // removes the copy they share.
        StartUnanswered(Api.AddFriend(1, _ => { }));
        Server.Succeeds();

        AddFriend(1);

        Assert.Equal((Mark(Server.Requests[0]).Id, "true"), Mark(Server.Requests[1]));
        Assert.Empty(Stored);
    }

    [Fact]
    public void AnAnswerForARecordThatWasClearedMeanwhileIsNoError()
    {
        Server.Succeeds();
        HttpResponse? answer = null;
        Engine.Owner.StartJob(Api.AddFriend(1, response => answer = response));

        // Clears the copy before the engine has run on to the answer, so there is nothing left to
        // settle when it arrives. An explicit Delete with nothing held does throw, as the last
        // line shows.
        Slot.ClearCache();
        Engine.RunUntil(() => answer is not null);

        Assert.True(answer!.isSucceeded);
        Assert.Equal("No pending request, can not delete.", Assert.Throws<InvalidOperationException>(Slot.Delete).Message);
    }

    [Fact]
    public void ClearingTheCacheForAnotherAccountDropsTheHeldRequestForGood()
    {
        TimeOut<HttpResponse>(done => Api.ChangeDisplayName("سارا", done));

        Slot.ClearCache();
        Client.Relaunch();

        Assert.Null(Slot.Restore());
        Assert.Empty(Stored);
        Server.Succeeds();
        Assert.True(AddFriend(1).isSucceeded);
        // Two requests in all, the timed-out one and the new friend: the cleared copy was never
        // sent.
        Assert.Equal(2, Server.Requests.Length);
        Assert.Equal("false", Mark(Server.Requests[1]).IsRetry);
        Assert.NotEqual(Mark(Server.Requests[0]).Id, Mark(Server.Requests[1]).Id);
    }

    /// <summary>
    /// The first case writes two files, the others one. Some records are not whole JSON; others can
    /// be read but not sent, such as an id with a line break, which a header cannot carry, or a url
    /// that is not an address.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"a"}""", """{"id":"b"}""")]
    [InlineData("""{"id":"a","ur""")]
    [InlineData("""{"id":"a\r\nb","method":1,"url":"http://127.0.0.1:9/Users/Add"}""")]
    [InlineData("""{"id":"a","method":7,"url":"http://127.0.0.1:9/Users/Add"}""")]
    [InlineData("""{"id":"a","method":1,"url":"not an address"}""")]
    [InlineData("""{"id":"","method":0,"url":"http://127.0.0.1:9/Users/Get"}""")]
    [InlineData("""{"id":"a","method":1,"url":"http://127.0.0.1:9/Users/Add"}""")]
    public void TornOrUnsendableRecordsAreDroppedAtLaunch(params string[] files)
    {
        foreach (var (index, text) in files.Index())
        {
            // Written before Slot is first used in this test, so no relaunch is needed for the
            // files to be read.
            Client.Get<DataFolder>().Write($"Entities/PendingRequest-{index}.json", text);
        }

        Assert.Null(Slot.pendingRequest);
        Assert.Empty(Directory.GetFiles(Client.Get<DataFolder>().PathOf("Entities")));
    }

    /// <summary>
    /// The server remembers an id for a day: a copy goes under it for a little less, and past that, or of an age that cannot
    /// be told, it is dropped unsent, so that the same choice made again is a new request.
    /// </summary>
    [Theory]
    [InlineData(22.9, "retry")]
    [InlineData(23.0, "new")]
    [InlineData(-1.0, "new")]
    [InlineData(null, "new")]
    public void ACopyGoesUnderItsIdOnlyWhileTheServerRemembersIt(double? hoursLater, string next)
    {
        AddFriend(1);
        var record = Assert.Single(Stored);
        if (hoursLater is null)
        {
            record.made = null;
            Client.Get<IRepository>().Update(record);
        }

        // Moves the engine's clock, so 22.9 hours pass as 82,440 seconds without waiting. Null and
        // negative cases move it by nothing.
        Engine.Frame(TimeSpan.FromHours(Math.Max(0, hoursLater ?? 0)).TotalSeconds);
        if (hoursLater < 0)
        {
            // Minus one hour puts the making of the copy one hour ahead of now, an age that makes
            // no sense.
            record.made = ServerTime.now.AddHours(-hoursLater.Value);
            Client.Get<IRepository>().Update(record);
        }

        Client.Relaunch();

        // The copy is still listed after the relaunch, or index 0 would throw. It is Restore that
        // finds it too old, returns null and drops it.
        Assert.Equal(next == "retry", Slot.Restore(Slot.pendingRequests[0]) is not null);
        Assert.Equal(next == "retry", Stored.Count == 1);
        Server.Succeeds();
        AddFriend(1);
        // For a new request this compares the id with itself and so checks only the retry flag;
        // the next line checks that the id differs.
        Assert.Equal(next == "retry" ? (record.id, "true") : (Mark(Server.Requests[^1]).Id, "false"), Mark(Server.Requests[^1]));
        Assert.NotEqual(next == "new", Mark(Server.Requests[^1]).Id == record.id);
    }

    /// <summary>
    /// What an earlier run left goes oldest first, past the ninth and tenth copy alike, and a launch numbers new copies after
    /// those still waiting, which stay where they are.
    /// </summary>
    [Fact]
    public void CopiesLeftAreListedOldestFirstAndNewOnesAreNumberedAfterThemAcrossLaunches()
    {
        // No reaction is queued, so the server drops each connection and all eleven copies stay.
        // Eleven is enough to catch an order by plain text, where 10 comes before 9.
        Enumerable.Range(1, 11).ToList().ForEach(friend => AddFriend(friend));
        var made = Server.Requests.Select(sent => Mark(sent).Id).ToList();
        Client.Relaunch();
        Assert.Equal(made, Slot.leftBehind.Select(held => held.id));

        AddFriend(12);
        made.Add(Mark(Server.Requests[^1]).Id);
        Client.Relaunch();

        Assert.Equal(made, Slot.leftBehind.Select(held => held.id));
        Assert.Equal(made, Slot.pendingRequests.Select(held => held.id));
    }

    /// <summary>The copies of this run, and one given up while its request is on its way, are not the earlier run's to send again.</summary>
    [Fact]
    public void OnlyCopiesThatAnEarlierRunLeftAreLeftBehind()
    {
        AddFriend(1);
        Client.Relaunch();
        var left = Assert.Single(Slot.leftBehind);

        AddFriend(2);
        StartUnanswered(Api.AddFriend(3, _ => { }));
        // The request to friend 3 is still open, so its released copy counts among the three
        // pending ones, but it is not one an earlier run left.
        Slot.Release(Mark(Server.Requests[^1]).Id);

        Assert.Equal(3, Slot.pendingRequests.Count);
        Assert.Equal([left], Slot.leftBehind);
    }

    /// <summary>Past 32 copies the oldest goes, during a run as at a launch, and the log says so without the body.</summary>
    [Fact]
    public void PastThirtyTwoCopiesTheOldestAreDroppedDuringARunAsAtLaunch()
    {
        Enumerable.Range(1, 33).ToList().ForEach(friend => AddFriend(friend));
        var made = Server.Requests.Select(sent => Mark(sent).Id).ToList();

        // With 33 copies made, the first is dropped and the other 32 keep their order.
        Assert.Equal(made[1..], Slot.pendingRequests.Select(held => held.id));
        Assert.Equal(32, Stored.Count);
        Assert.Single(Engine.Entries, entry => entry.Message.Contains("oldest of more than 32", StringComparison.Ordinal));

        var repository = Client.Get<IRepository>();
        foreach (var order in Enumerable.Range(34, 8))
        {
            // Stored directly, past the service that trims during a run, so the launch finds 40
            // copies. The number is padded to twelve digits, as in 000000000034, to sort after
            // those already there.
            repository.Update(new PendingRequest
            {
                entityId = order.ToString("D12", CultureInfo.InvariantCulture),
                id = $"later-{order}",
                method = RequestMethod.Post,
                postData = """{"userId":7}""",
                url = Server.Address + "/api/v1/Users/AddFriend",
                made = ServerTime.now,
            });
        }

        Client.Relaunch();

        // Of the 40, the launch drops the eight oldest, made[1] to made[8]. That leaves 24 of the
        // first batch and the 8 later ones, 32 together.
        var kept = made[9..].Concat(Enumerable.Range(34, 8).Select(order => $"later-{order}"));
        Assert.Equal(kept, Slot.leftBehind.Select(held => held.id));
        Assert.Equal(32, Stored.Count);
        Assert.Contains(Engine.Entries, entry => entry.Message.Contains("8 kept copies past the latest 32", StringComparison.Ordinal));
        Assert.DoesNotContain(Engine.Entries, entry => entry.Message.Contains("userId", StringComparison.Ordinal));
    }

    /// <summary>
    /// A copy is judged by its size before it is read: one longer than any body the server takes could make is dropped unread,
    /// and one of such a body is kept.
    /// </summary>
    [Fact]
    public void ACopyLongerThanAnyBodyCouldMakeIsDroppedByItsSizeUnread()
    {
        // As long a body as the server takes, every character of which the record escapes.
        var body = "{\"t\":\"" + string.Concat(Enumerable.Repeat("\\\"", ((256 * 1024) - 9) / 2)) + "\"}";
        // Backslashes are doubled before quotes are escaped; the other way round would double the
        // ones just added. The body is 6 + 262,134 + 2 = 262,142 characters, and each escaped
        // quote in it grows from two characters to four.
        Write("000000000001", body.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal));
        var shell = Record("000000000002", "");
        // The record with an empty body gives the fixed length, so this filler makes the file
        // exactly one byte longer than LongestStored.
        Write("000000000002", new string('x', PendingRequest.LongestStored + 1 - shell.Length));
        Client.Relaunch();

        Assert.Equal(body, Assert.Single(Slot.pendingRequests).postData);
        Assert.Single(Stored);
        Assert.Contains(Engine.Entries, entry => entry.Message.Contains("000000000002", StringComparison.Ordinal)
            && entry.Message.Contains($"{PendingRequest.LongestStored + 1} bytes", StringComparison.Ordinal));

        // The O format has a fixed width, so a record built a moment later has the same length as
        // the one measured.
        string Record(string order, string postData) =>
            $$"""{"id":"{{order}}","method":1,"url":"{{Server.Address}}/api/v1/Users/AddFriend","made":"{{ServerTime.now:O}}","postData":"{{postData}}"}""";

        void Write(string order, string postData) => Client.Get<DataFolder>().Write($"Entities/PendingRequest-{order}.json", Record(order, postData));
    }

    [Fact]
    public void ACopyMadeForAnotherServerIsDroppedUnsent()
    {
        AddFriend(1);
        Client.Relaunch();
        // Changed after the relaunch, while the copy keeps the address it was made for. The copy
        // is still listed, and Restore is what refuses it.
        Client.Get<ServerSettings>().hostAddress = "http://127.0.0.1:9";

        Assert.Null(Slot.Restore(Slot.pendingRequests[0]));

        Assert.Empty(Stored);
        Assert.Contains(Engine.Entries, entry => entry.Message.Contains("made for another server", StringComparison.Ordinal));
    }

    /// <summary>
    /// A header that was not sent gives null, so a request without an id compares as (null, null).
    /// </summary>
    private static (string? Id, string? IsRetry) Mark(SentRequest sent) =>
        (sent.Headers.GetValueOrDefault("RequestId"), sent.Headers.GetValueOrDefault("IsRetry"));

    /// <summary>
    /// Waits for the callback. With no reaction queued the connection is dropped, which is how many
    /// tests here leave a copy behind.
    /// </summary>
    private HttpResponse AddFriend(long id) => Client.Call<HttpResponse>(done => Api.AddFriend(id, done));

    /// <summary>
    /// Without a record it restores whichever copy Slot offers. It needs one to be there, for a
    /// null from Restore throws at Send. True means that the answer settled the copy, false that it
    /// is kept, as after a 503.
    /// </summary>
    private bool Replay(PendingRequest? record = null)
    {
        var request = (record is null ? Slot.Restore() : Slot.Restore(record))!;
        request.Send();
        Engine.RunUntil(() => request.IsDone);
        return Slot.DeleteIfRequestSucceeded(request);
    }
}
