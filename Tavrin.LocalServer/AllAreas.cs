namespace Tavrin.LocalServer;

/// <summary>The server's areas, in the order in which they fill a new world.</summary>
internal static class AllAreas
{
    public static Area[] Create() =>
    [
        new Accounts.AccountsArea(),
        new Startup.StartupArea(),
        new RecordGames.RecordGamesArea(),
        new Leagues.LeaguesArea(),
    ];
}
