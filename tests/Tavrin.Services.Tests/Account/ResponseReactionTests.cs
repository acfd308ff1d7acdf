/*
 * Checks what the client does with a response before and beside handing it to the caller. The
 * first test wires handlers to the preprocessor and looks at which one a status and code set off,
 * and whether the login survives. The others cover a missing network and the request ids by which
 * a change is recognised when it is sent again. Each test makes its own scripted client, so no
 * state passes between them.
 */
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Testing;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Tests.Account;

public sealed class ResponseReactionTests
{
    /// <summary>
    /// The service code is acted on under status 200 alone: code 5 invalidates the token there but
    /// does nothing under 400, while 401 does so whatever the code. Code 23 is left to the caller.
    /// </summary>
    [Theory]
    [InlineData(401, """{"code":1}""", "token")]
    [InlineData(200, """{"code":5}""", "token")]
    [InlineData(200, """{"code":1,"message":"M"}""", "error M")]
    [InlineData(200, """{"code":17}""", "group")]
    [InlineData(200, """{"code":23}""", "")]
    [InlineData(400, """{"code":5}""", "")]
    public void TheAppReactsOnceToWhatConcernsEveryPage(int status, string body, string expected)
    {
        using var client = new ScriptedClient();
        client.Get<IUserTokenService>().Set("access", "refresh", ServerTime.now, 60);
        // Reactions are appended to one string, so a handler that ran twice would show as
        // "tokentoken" and fail.
        var reactions = "";
        var preprocessor = client.Get<ResponsePreprocessorService>();
        preprocessor.onInvalidateAccessToken = () => reactions += "token";
        preprocessor.onGeneralError = message => reactions += $"error {message}";
        preprocessor.onYouAreNotInGroup += () => reactions += "group";
        client.Server.Answers(status, body);

        var response = client.Call<ServiceResponse>(client.Get<IAccountService>().CompleteTutorial);

        Assert.Equal((expected, expected != "", false), (reactions, response.isHandled, response.isSucceeded));
        Assert.Equal((status == 200, status != 200), (response.isServiceError, response.isHttpError));

        client.Relaunch();
        client.Call<ServiceResponse>(client.Get<IAccountService>().CompleteTutorial);
        // An invalidated access token is gone from storage too and leaves an empty bearer value,
        // while the refresh token is kept for renewing it.
        Assert.Equal(expected == "token" ? "Bearer " : "Bearer access", client.Server.Requests[1].Headers["Authorization"]);
        Assert.Equal("refresh", client.Get<IUserTokenService>().tokens.refreshToken);
    }

    [Fact]
    public void WithoutANetworkNothingIsSentOrStoredAndTheCallbackRunsAtOnce()
    {
        using var client = new ScriptedClient();
        client.Device.IsNetworkReachable = false;
        ServiceResponse? response = null;

        // The job is started without running a frame, so the callback must have been called before
        // StartJob returns.
        client.Engine.Owner.StartJob(client.Get<IAccountService>().CompleteTutorial(answer => response = answer));

        Assert.True(response is { isInternetNotReachable: true, isNetworkError: true, isHandled: false, isSucceeded: false });
        Assert.Empty(client.Server.Requests);
        Assert.Null(client.Get<IPendingRequestService>().pendingRequest);
    }

    [Fact]
    public void AResponseNamesTheIdItsRequestWentOutUnderAndEveryChangeHasOneOfItsOwn()
    {
        using var client = new ScriptedClient();
        // Answers go out in order: the 503 holds the first change, the next two serve the other
        // change and the retry, and the list serves the read.
        client.Server.Answers(503, "").Succeeds().Succeeds().Succeeds("[]");
        var account = client.Get<IAccountService>();

        var held = client.Call<ServiceResponse>(done => account.EnableChat(true, done));
        var other = client.Call<ServiceResponse>(account.CompleteTutorial);
        var retry = client.Call<ServiceResponse>(done => account.EnableChat(true, done));
        var read = client.Call<ServiceResponse<UserServiceModel[]>>(account.GetFriends);

        Assert.Equal(client.Server.Requests[0].Headers["RequestId"], held.requestId);
        // The retry repeats the held change with the same argument and goes out under its id; a
        // read has none.
        Assert.Equal((held.requestId, null), (retry.requestId, read.requestId));
        Assert.Equal(client.Server.Requests[1].Headers["RequestId"], other.requestId);
        Assert.NotEqual(held.requestId, other.requestId);
        Assert.All([held.requestId, other.requestId], id => Assert.Matches("^[0-9a-f-]{36}$", id));
    }
}
