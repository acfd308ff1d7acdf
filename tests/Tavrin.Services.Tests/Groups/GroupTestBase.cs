/*
 * Gives group tests a scripted client whose game data holds the same Account object that they
 * read, so changes a service makes to that object can be checked directly.
 */
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Testing;

namespace Tavrin.Services.Tests.Groups;

/// <summary>Player 1, with the game data loaded, whose server is a script.</summary>
public abstract class GroupTestBase : IDisposable
{
    /// <summary>
    /// Property initializers run before this body, so Client and Account already exist here.
    /// </summary>
    protected GroupTestBase() => Client.Get<IStartupService>().gameData = new GameDataServiceOutput
    {
        accountDetails = Account,
        settings = new() { creatingGroupCoins = 300, donatingCoinAmount = 20 },
    };

    protected ScriptedClient Client { get; } = new();

    protected ScriptedServer Server => Client.Server;

    protected AccountDetailsServiceModel Account { get; } =
        new() { id = 1, displayName = "me", avatarPartIds = "1001", coins = 500, level = 4, score = 70 };

    protected IGroupService Groups => Client.Get<IGroupService>();

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }
}
