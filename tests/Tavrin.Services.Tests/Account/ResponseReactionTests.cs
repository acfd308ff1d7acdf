using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Testing;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Services.Tests.Account;

public sealed class ResponseReactionTests
{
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
        Assert.Equal(expected == "token" ? "Bearer " : "Bearer access", client.Server.Requests[1].Headers["Authorization"]);
        Assert.Equal("refresh", client.Get<IUserTokenService>().tokens.refreshToken);
    }

    [Fact]
    public void WithoutANetworkNothingIsSentOrStoredAndTheCallbackRunsAtOnce()
    {
        using var client = new ScriptedClient();
        client.Device.IsNetworkReachable = false;
        ServiceResponse? response = null;

        client.Engine.Owner.StartJob(client.Get<IAccountService>().CompleteTutorial(answer => response = answer));

        Assert.True(response is { isInternetNotReachable: true, isNetworkError: true, isHandled: false, isSucceeded: false });
        Assert.Empty(client.Server.Requests);
        Assert.Null(client.Get<IPendingRequestService>().pendingRequest);
    }
}
