using Tavrin.Domain.Games;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Tests.Matches;

/// <summary>Player 1 with 100 coins, before a scripted server that knows match 42.</summary>
public abstract class MatchTest : LoadedServiceTest<IGameHelperService>
{
    protected const string FirstRound = """
        {"index":0,"categories":[{"id":1},{"id":2},{"id":3}],"firstUserTurn":{"steps":[]}}
        """;

    /// <summary>What a question needs to be played: the text of its four choices and time to answer.</summary>
    protected const string Playable = """ "choiceA":"a","choiceB":"b","choiceC":"c","choiceD":"d","time":20 """;

    protected MatchTest()
    {
        (Account.id, Account.coins) = (1, 100);
        GameData.settings = new SettingsServiceModel
        {
            additionalGameCoin = 30,
            changeCategoriesCoins = 20,
            extraTimeHelpCost = 10,
            twoWrongChoicesHintCost = 40,
            allowAnsweringMultipleTimeCost = 50,
        };
    }

    protected IGameHelperService Cache => Service;

    protected List<Game> StoredGames => Stored<Game>();

    protected static string Match(string rounds = FirstRound, long id = 42, int state = 0) =>
        $$"""{"id":{{id}},"state":{{state}},"type":0,"turn":0,"firstUser":{"id":1},"rounds":[{{rounds}}]}""";

    protected Game Fetch(string match)
    {
        Server.Succeeds(match);
        return Call<Game>(done => Cache.GetGame(42, done)).output!;
    }
}
