namespace Tavrin.LocalServer;

/// <summary>The server's areas, in the order in which they fill a new world.</summary>
internal static class AllAreas
{
    public static Area[] Create() =>
    [
        new Accounts.AccountsArea(),
        new Matches.MatchesArea(),
        new Friends.FriendsArea(),
        new Startup.StartupArea(),
        new Users.UsersArea(),
        new Shop.ShopArea(),
        new Rewards.RewardsArea(),
        new Inbox.InboxArea(),
        new Support.SupportArea(),
        new Designs.DesignsArea(),
        new RecordGames.RecordGamesArea(),
        new Leagues.LeaguesArea(),
        new Groups.GroupsArea(),
        new GroupGames.GroupGamesArea(),
    ];

    /// <summary>Every operation that the areas declare, by its path after "/api/v1/".</summary>
    public static Dictionary<string, Operation> Operations()
    {
        var operations = new Dictionary<string, Operation>();
        Array.ForEach(Create(), area => area.Map(new Routes(operations)));
        return operations.ToDictionary(pair => pair.Key["/api/v1/".Length..], pair => pair.Value, StringComparer.Ordinal);
    }
}
