/*
 * Sets up a scripted client for player 1 with 100 coins and the prices of the paid actions. Match
 * builds the JSON of a match, and Fetch queues it as the server's next answer and returns the Game
 * that the cache makes of it. The cache, account and store are looked up through Client on each
 * access.
 */
using Tavrin.DataAccess;
using Tavrin.Domain.Games;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Testing;

namespace Tavrin.Services.Tests.Matches;

/// <summary>Player 1 with 100 coins, before a scripted server that knows match 42.</summary>
public abstract class MatchTestBase : IDisposable
{
    protected const string FirstRound = """
        {"index":0,"categories":[{"id":1},{"id":2},{"id":3}],"firstUserTurn":{"steps":[]}}
        """;

    protected MatchTestBase() => Client.Get<IStartupService>().gameData = new GameDataServiceOutput
    {
        accountDetails = new AccountDetailsServiceModel { id = 1, coins = 100 },
        settings = new SettingsServiceModel
        {
            additionalGameCoin = 30,
            changeCategoriesCoins = 20,
            extraTimeHelpCost = 10,
            twoWrongChoicesHintCost = 40,
            allowAnsweringMultipleTimeCost = 50,
        },
    };

    protected ScriptedClient Client { get; } = new();

    protected IGameHelperService Cache => Client.Get<IGameHelperService>();

    protected AccountDetailsServiceModel Account => Client.Get<IAccountService>().data!;

    protected List<Game> StoredGames => Client.Get<IRepository>().GetAll<Game>();

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// With two dollar signs, double braces mark the values and single ones stay JSON. Empty rounds
    /// give an empty array.
    /// </summary>
    protected static string Match(string rounds = FirstRound, long id = 42, int state = 0) =>
        $$"""{"id":{{id}},"state":{{state}},"turn":0,"firstUser":{"id":1},"rounds":[{{rounds}}]}""";

    /// <summary>
    /// Asks for match 42 whatever id the JSON has. An answer that fails may come back as null
    /// despite the return type.
    /// </summary>
    protected Game Fetch(string match)
    {
        Client.Server.Succeeds(match);
        return Client.Call<ServiceResponse<Game>>(done => Cache.GetGame(42, done)).output!;
    }
}
