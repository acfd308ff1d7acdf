using Tavrin.DataAccess;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Testing;

namespace Tavrin.Services.Tests.Account;

public sealed class StartupHelperServiceTests : IDisposable
{
    private const string GameData = """
        {"accountDetails":{"id":7},
         "games":[{"id":1,"firstUser":{"id":7},"secondUser":{"id":8}},
                  {"id":2,"firstUser":{"id":9},"secondUser":{"id":7}},
                  {"id":3,"firstUser":{"id":7}}],
         "unseenMessages":[{"userId":8,"count":1},{"userId":9,"count":2},{"userId":8,"count":3},{"userId":7,"count":4}]}
        """;

    private readonly ScriptedClient _client = new();

    private IStartupHelperService Helper => _client.Get<IStartupHelperService>();

    private int StoredMatches => _client.Get<IRepository>().GetAll<Game>().Count;

    public void Dispose() => _client.Dispose();

    [Fact]
    public void ALoadReplacesAnUnreadableCacheAndGivesEachMatchItsOpponentsUnreadCount()
    {
        _client.Get<DataFolder>().Write("Entities/Game-1.json", """{"id":""");
        _client.Server.Succeeds(GameData);

        Assert.Equal([1, 2, 3], Load().output!.Select(match => match.id));

        var cached = _client.Get<IGameHelperService>().games!.OrderBy(match => match.id);
        Assert.Equal([3, 2, 0], cached.Select(match => match.newChatMessageCount));
        Assert.Equal(3, StoredMatches);
    }

    [Fact]
    public void TheSecondFailureInARowDeletesTheStoredMatches()
    {
        _client.Server.Answers(500, "").Succeeds(GameData).Refuses(ApiResultCode.GeneralError).Succeeds();
        Load();
        Load();

        Assert.True(Load() is { isHandled: true, output: null });
        Assert.Equal((false, 3), (Helper.isConsecutiveGameDataErrorOccurred, StoredMatches));

        Assert.False(Load().isSucceeded);
        Assert.Equal((true, 0), (Helper.isConsecutiveGameDataErrorOccurred, StoredMatches));
    }

    [Fact]
    public void NetworkTroubleAndASecondLoginAreNotCounted()
    {
        _client.Server.Answers(500, "").Refuses(ApiResultCode.AlreadyLoggedIn);
        Load();

        Assert.Equal(ApiResultCode.AlreadyLoggedIn, Load().resultCode);
        Assert.True(Load().isNetworkError);
        _client.Device.IsNetworkReachable = false;
        Assert.True(Load().isInternetNotReachable);

        Assert.False(Helper.isConsecutiveGameDataErrorOccurred);
    }

    [Fact]
    public void ASkippedLoadIsOnlyRememberedUntilTheNextRealOne()
    {
        Helper.isSkippingGameData = true;
        _client.Engine.Run(Helper.GetGameData(_ => Assert.Fail("A skipped load must not call back.")));

        Assert.True(Helper.isAnyPendingGameData);
        Assert.Empty(_client.Server.Requests);

        Helper.isSkippingGameData = false;
        Load();
        Assert.False(Helper.isAnyPendingGameData);
    }

    private ServiceResponse<GameServiceOutput[]> Load() => _client.Call<ServiceResponse<GameServiceOutput[]>>(Helper.GetGameData);
}
