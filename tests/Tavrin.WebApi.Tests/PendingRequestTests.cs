using Tavrin.DataAccess;
using Tavrin.Domain.PendingRequests;
using Tavrin.Engine;
using Tavrin.Services;
using Tavrin.Testing;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.WebApi.Tests;

public sealed class PendingRequestTests : LoopbackTest
{
    // Stands for an answer longer than any may be, which the game refuses as it reads it.
    private const string OverLimit = "past the limit";

    private IPendingRequestService Slot => Client.Get<IPendingRequestService>();

    private IAccountApi Api => Client.Get<IAccountApi>();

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
        Server.Answers(status, body == OverLimit ? new string(' ', WebRequest.DefaultMaxResponseBytes + 1) : body);

        var isHeldAtCallback = Client.Call<bool>(done => Api.CompleteTutorial(_ => done(Slot.pendingRequest is not null)));

        Assert.Equal((isKept, isKept), (isHeldAtCallback, Stored.Count == 1));
    }

    [Fact]
    public void ATimedOutRequestIsReplayedAfterARelaunchUnderItsIdWithTheCurrentToken()
    {
        TimeOut<HttpResponse>(done => Api.ChangeDisplayName("سارا", done));
        Client.Relaunch();
        Client.Get<IUserTokenService>().Set("renewed", "refresh", default, 60);

        Server.Answers(503, "").Succeeds();
        Assert.False(Replay());
        Assert.True(Replay());

        var (first, replay) = (Server.Requests[0], Server.Requests[2]);
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", Mark(first).Id);
        Assert.Equal("false", Mark(first).IsRetry);
        Assert.Equal((Mark(first).Id, "true"), Mark(replay));
        Assert.Equal(("POST", first.Url, """{"displayName":"سارا"}"""), (replay.Method, replay.Url, replay.Body));
        Assert.Equal("Bearer renewed", replay.Headers["Authorization"]);
        Assert.Empty(Stored);
        Assert.Null(Slot.Restore());
        Assert.DoesNotContain(Engine.Entries, entry => entry.Message.Contains("سارا") || entry.Message.Contains("renewed"));
    }

    [Fact]
    public void AGetThatWasOnItsWayWhenTheAppDiedIsReplayedWithItsQuery()
    {
        StartUnanswered(Client.Get<WebApiClient>().GetStored<int>("Games/Step", _ => { }, "gameId", 42));
        Client.Relaunch();
        Server.Succeeds();

        Assert.True(Replay());

        Assert.Equal(("GET", "/api/v1/Games/Step?gameId=42"), (Server.Requests[1].Method, Server.Requests[1].Url));
    }

    [Fact]
    public void EveryRequestKeepsACopyOfItsOwnWhileOthersAreHeldAndEachIsReplayedOnce()
    {
        Server.Answers(503, "").Succeeds().Answers(503, "");
        AddFriend(1);
        Assert.True(AddFriend(2).isSucceeded);
        Client.Call<HttpResponse>(done => Api.RemoveFriend(3, done));

        var ids = Server.Requests.Select(sent => Mark(sent).Id).ToArray();
        Assert.Equal(3, ids.Distinct().Count(id => id is not null));
        Assert.Equal([ids[0], ids[2]], Slot.pendingRequests.Select(held => held.id));

        Client.Relaunch();
        Client.Get<DataFolder>().Write("Entities/PendingRequest-torn.json", """{"id":"a","ur""");
        Client.Get<DataFolder>().Write("Entities/PendingRequest-odd.json", """{"id":"a","method":7,"url":"http://127.0.0.1:9/Users/Add"}""");
        Client.Relaunch();
        Server.Answers(503, "").Succeeds();
        Assert.Equal([ids[0], ids[2]], Slot.pendingRequests.Select(held => held.id));
        Assert.False(Replay(Slot.pendingRequests[0]));
        Assert.True(Replay(Slot.pendingRequests[1]));

        Assert.Equal([(ids[0], "true"), (ids[2], "true")], Server.Requests[3..].Select(Mark));
        Assert.Equal([ids[0]], Stored.Select(held => held.id));
        Assert.Single(Directory.GetFiles(Client.Get<DataFolder>().PathOf("Entities")));
    }

    [Fact]
    public void RepeatingTheHeldRequestIsItsRetrySoTheServerActsOnce()
    {
        TimeOut<HttpResponse>(done => Api.AddFriend(1, done));
        Server.Succeeds().Succeeds();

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
            Slot.Release(id);
            Assert.Single(Stored);
        }

        Engine.Frame(seconds: 15);
        Engine.RunUntil(() => first.IsDone);
        if (release == "its own, from an earlier run")
        {
            Client.Relaunch();
        }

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
        Assert.Equal(2, Server.Requests.Length);
        Assert.Equal("false", Mark(Server.Requests[1]).IsRetry);
        Assert.NotEqual(Mark(Server.Requests[0]).Id, Mark(Server.Requests[1]).Id);
    }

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
            Client.Get<DataFolder>().Write($"Entities/PendingRequest-{index}.json", text);
        }

        Assert.Null(Slot.pendingRequest);
        Assert.Empty(Directory.GetFiles(Client.Get<DataFolder>().PathOf("Entities")));
    }

    private static (string? Id, string? IsRetry) Mark(SentRequest sent) =>
        (sent.Headers.GetValueOrDefault("RequestId"), sent.Headers.GetValueOrDefault("IsRetry"));

    private HttpResponse AddFriend(long id) => Client.Call<HttpResponse>(done => Api.AddFriend(id, done));

    private bool Replay(PendingRequest? record = null)
    {
        var request = (record is null ? Slot.Restore() : Slot.Restore(record))!;
        request.Send();
        Engine.RunUntil(() => request.IsDone);
        return Slot.DeleteIfRequestSucceeded(request);
    }
}
