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
    public void WhileTheSlotIsHeldOtherRequestsGoOutWithoutACopyAndLeaveItAlone()
    {
        Server.Answers(503, "").Succeeds().Succeeds();
        AddFriend(1);

        Assert.True(AddFriend(2).isSucceeded);
        Assert.True(Client.Call<HttpResponse>(done => Api.RemoveFriend(1, done)).isSucceeded);

        Assert.All(Server.Requests[1..], sent => Assert.Equal((null, null), Mark(sent)));
        Assert.Equal(Mark(Server.Requests[0]).Id, Assert.Single(Stored).id);
        var refusal = Assert.Throws<InvalidOperationException>(() => Slot.Store(Client.Get<IHttpRequest>().Get(Server.Address)));
        Assert.Equal("There's already an unproccessed request.", refusal.Message);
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
    /// A page releases the copy once it has read back that the change was made. Any other release leaves it, and the same
    /// request made next goes out as its retry, or, while the first is still on its way, as one of its own.
    /// </summary>
    [Theory]
    [InlineData("its own, once ended", "new")]
    [InlineData("another's", "retry")]
    [InlineData("none", "retry")]
    [InlineData("its own, on its way", "no copy")]
    [InlineData("its own, from an earlier run", "retry")]
    public void OnlyTheCopyOfARequestThatHasEndedIsReleasedAndOnlyByItsOwnId(string release, string next)
    {
        var first = StartUnanswered(Api.AddFriend(1, _ => { }));
        var id = Assert.Single(Stored).id;
        if (release != "its own, on its way")
        {
            Engine.Frame(seconds: 15);
            Engine.RunUntil(() => first.IsDone);
        }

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
            (null, null) => "no copy",
            (var again, "true") when again == id => "retry",
            (var other, "false") when other != id => "new",
            _ => $"{mark}",
        });
        Assert.Equal(next == "no copy", Stored.Count == 1);
    }

    [Fact]
    public void ATwinOfARequestStillOnItsWayIsARequestOfItsOwn()
    {
        StartUnanswered(Api.AddFriend(1, _ => { }));
        Server.Succeeds();

        AddFriend(1);

        Assert.Equal((null, null), Mark(Server.Requests[1]));
        Assert.Single(Stored);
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
    public void AmbiguousTornOrUnsendableRecordsAreDroppedAtLaunch(params string[] files)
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

    private bool Replay()
    {
        var request = Slot.Restore()!;
        request.Send();
        Engine.RunUntil(() => request.IsDone);
        return Slot.DeleteIfRequestSucceeded(request);
    }
}
