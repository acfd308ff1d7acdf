namespace Tavrin.App.Tests.Hubs;

/// <summary>Has the server send a message of the scenario's own making, and lets the game act on it.</summary>
public static class PushSteps
{
    public static void Push(this Player player, string method, params object?[] arguments)
    {
        player.Server.Arrange(world => world.Push.ToPlayer(player.Id, method, arguments));
        player.Frame(0);
    }

    public static void PushToGroup(this Player player, string method, params object?[] arguments)
    {
        player.Server.Arrange(world => world.Push.ToMembers([player.Id], method, arguments));
        player.Frame(0);
    }
}
