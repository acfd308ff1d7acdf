/*
 * Runs the startup load of game data against a scripted server and checks what it leaves in the
 * stored match records and in the matches held in memory. A test queues answers on Server and then
 * calls Load once for each, so their number and order must agree. Results are read from storage
 * through StoredMatches and from memory through IGameHelperService.
 */
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Testing;

namespace Tavrin.Services.Tests.Account;

public sealed class StartupHelperServiceTests : ServiceTest<IStartupHelperService>
{
    /// <summary>
    /// The account is user 7, so the opponents are 8, 9 and nobody. The unread list names user 8
    /// twice and also holds an entry for user 7.
    /// </summary>
    private static readonly string GameData = Prices.In("""
        {"accountDetails":{"id":7},
         "games":[{"id":1,"turn":0,"state":0,"type":0,"firstUser":{"id":7},"secondUser":{"id":8},"rounds":[{"categories":[{"id":1}]}]},
                  {"id":2,"turn":1,"state":0,"type":0,"firstUser":{"id":9},"secondUser":{"id":7},"rounds":[{"categories":[{"id":1}]}]},
                  {"id":3,"turn":0,"state":0,"type":0,"firstUser":{"id":7},"rounds":[{"categories":[{"id":1}]}]}],
         "unseenMessages":[{"userId":8,"count":1},{"userId":9,"count":2},{"userId":8,"count":3},{"userId":7,"count":4}]}
        """);

    private int StoredMatches => Stored<Game>().Count;

    [Fact]
    public void ALoadReplacesAnUnreadableCacheAndGivesEachMatchItsOpponentsUnreadCount()
    {
        var folder = Client.Get<DataFolder>();
        folder.Write("Entities/Game-1.json", """{"id":""");

        // A record that no read gets through, unlike a damaged one, fails the whole load.
        File.CreateSymbolicLink(folder.PathOf("Entities/Game-5.json"), "Game-5.json");
        Server.Succeeds(GameData);

        Assert.Equal([1, 2, 3], Load().output!.Select(match => match.id));

        // Match 1 gets 3, the later of user 8's two entries, not their sum of 4. Match 3 has no
        // second user and gets 0.
        var cached = Client.Get<IGameHelperService>().games!.OrderBy(match => match.id);
        Assert.Equal([3, 2, 0], cached.Select(match => match.newChatMessageCount));
        Assert.Equal(3, StoredMatches);
    }

    // Failures in a row are the reader's to count and tell of; a load that fails leaves the cache as it was.
    [Fact]
    public void FailedLoadsLeaveTheStoredMatches()
    {
        Server.Succeeds(GameData).Answers(500, "").Refuses(ApiResultCode.GeneralError).Refuses(ApiResultCode.YouAreNotInGroup).Succeeds();
        Load();
        Load();
        Load();

        // This takes the fourth queued answer, a refusal that comes back as handled. The next call
        // gets an OK without a model, which must fail as well.
        Assert.True(Load() is { isHandled: true, output: null });
        Assert.False(Load().isSucceeded);
        Assert.Equal((3, 3), (StoredMatches, Client.Get<IGameHelperService>().games!.Length));
    }

    private ServiceResponse<GameServiceOutput[]> Load() => Call<GameServiceOutput[]>(Service.GetGameData);
}
