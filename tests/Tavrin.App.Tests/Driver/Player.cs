using Tavrin.Domain;
using Tavrin.Domain.Enums;
using Tavrin.LocalServer;
using Tavrin.LocalServer.Hubs;
using Tavrin.LocalServer.Rewards;
using Tavrin.LocalServer.State;
using Tavrin.Presentation.WebSocket;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup.GameData;
using Tavrin.Testing.Server;
using ServerAccount = Tavrin.LocalServer.Players.Player;

namespace Tavrin.App.Tests.Driver;

/// <summary>
/// Someone at the real game, which talks to a local server of their own. The clock stands still while a request, a hub's
/// start or a push is on its way, so what a scenario sees does not depend on how fast the machine is.
/// </summary>
public sealed class Player : RunningGame
{
    public const string DisplayName = "نیلوفر";

    private readonly List<OnlinePlayer> _others = [];
    private HubWatch[] _hubs = [];

    private Player(TestEngine engine, TestServer server)
        : base(engine, HttpTransport.CreateNetworkHandler(), server.Address) => Server = server;

    public TestServer Server { get; }

    /// <summary>The id of the account that the game has loaded, or before that of the one that was registered for it.</summary>
    public long Id
    {
        get => Get<IAccountService>().data?.id ?? field;
        private set;
    }

    /// <summary>The account as the game believes it to be.</summary>
    public AccountDetailsServiceModel Account => Get<IAccountService>().RequireData();

    /// <summary>The account as the server has it, to look at.</summary>
    public ServerAccount OnServer => Server.Player(Id);

    /// <summary>
    /// Whether the game knows its server for the local one that texts no codes, as it does when none is named. A change takes
    /// effect at the next launch.
    /// </summary>
    public bool ServerIsLocal { get; set; } = true;

    protected override string? LocalLoginCode => ServerIsLocal ? Server.Options.VerificationCode : null;

    protected override bool IsWaitingForServer => base.IsWaitingForServer || Array.Exists(_hubs, hub => hub.IsBusy);

    /// <summary>A new device on which the game has just been started. No frame has run, so the network can still be broken.</summary>
    public static Player AtLaunch(Func<LocalServerOptions, LocalServerOptions>? server = null) =>
        Prepare(server, player => player.Launch());

    /// <summary>A regular player on the home screen, with nothing popping up and the game hub connected.</summary>
    /// <param name="arrange">Changes the account on the server before the game is launched.</param>
    /// <param name="server">Changes the server's options.</param>
    public static Player AtHome(Action<ServerAccount>? arrange = null, Func<LocalServerOptions, LocalServerOptions>? server = null) =>
        AtHome((_, account) => arrange?.Invoke(account), server);

    /// <inheritdoc cref="AtHome(Action{ServerAccount}, Func{LocalServerOptions, LocalServerOptions})"/>
    public static Player AtHome(Action<World, ServerAccount> arrange, Func<LocalServerOptions, LocalServerOptions>? server = null) =>
        Prepare(server, player =>
        {
            player.Register();
            player.Server.Arrange(world => arrange(world, world.Players[player.Id]));
            player.Relaunch();
        });

    /// <summary>The regular player of <c>AtHome</c> before the game is started with <see cref="Launch"/>.</summary>
    public static Player Registered(Func<LocalServerOptions, LocalServerOptions>? server = null) =>
        Prepare(server, player => player.Register());

    /// <summary>Ends the game if it runs and starts it with nothing but what it stored. No frame has run on return.</summary>
    public void Launch()
    {
        var game = StartProcess();
        _hubs = [new(Get<IGameHub>(), HubKind.Game, Server), new(Get<IGroupHub>(), HubKind.Group, Server)];
        game.Start();
    }

    /// <summary>Ends the game, changes what it stored, and starts it again. No frame has run on return.</summary>
    public void Launch(Action<string> changeStored)
    {
        EndProcess();
        changeStored(DataPath);
        Launch();
    }

    /// <summary>Launches the game anew and waits for the home screen.</summary>
    public void Relaunch()
    {
        Launch();
        ReachesHome();
    }

    /// <summary>Waits until the home screen is up, its hub connected and its requests answered.</summary>
    public void ReachesHome()
    {
        Until(() => Get<IGameHub>().IsConnected && Get<ServiceRunner>().queue.count == 0, what: "the home screen");
        Wait(0.6);
    }

    /// <summary>Another human on the same server, who plays through the services without a screen.</summary>
    public OnlinePlayer NewHuman(string displayName = "آرش")
    {
        var other = new OnlinePlayer(Engine, Server);
        _others.Add(other);
        Server.Arrange(other.Register().Id, account => account.DisplayName = displayName);
        other.LoadGameData();
        return other;
    }

    public override void Dispose()
    {
        using (Engine)
        using (Server)
        {
            _others.ForEach(other => other.Dispose());
            base.Dispose();
        }
    }

    private static Player Prepare(Func<LocalServerOptions, LocalServerOptions>? configure, Action<Player> steps)
    {
        var engine = new TestEngine();
        var player = new Player(engine, new TestServer(engine.Clock, configure));
        try
        {
            steps(player);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    private void Register()
    {
        StartProcess();
        Id = Engine.Call<ServiceResponse<CreateServiceOutput>>(Get<IAccountService>().Create).output!.userId;
        Assert.True(Engine.Call<ServiceResponse<OAuthTokens>>(done => Get<IClientService>().LoginByUserId(Id, done)).isSucceeded);
        Server.Arrange(world =>
        {
            var account = world.Players[Id];
            (account.DisplayName, account.FirstName, account.LastName) = (DisplayName, "نیلوفر", "رحیمی");
            account.Grade = Enum.GetValues<Grade>()[^1];
            account.HasCompletedTutorial = account.HasPlayedFirstGame = true;

            // Far ahead, so that a scenario which lets days pass meets no daily reward either.
            RewardLedger.Of(world, account).LastDailyClaim = world.Now.AddYears(1);
        });
    }
}
