using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Engine;
using Tavrin.LocalServer.Hubs;
using Tavrin.LocalServer.Players;
using Tavrin.Services;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.Services.Models.Startup;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Testing.Server;

/// <summary>One device that plays through the client's real services, over loopback, against the local server.</summary>
public sealed class OnlinePlayer(TestEngine engine, TestServer server)
    : TestClient(engine, HttpTransport.CreateNetworkHandler(), server.Address)
{
    private readonly List<HubListener> _listeners = [];

    public long Id => Get<IAccountService>().userId;

    public string? AccessToken => Get<IUserTokenService>().tokens?.accessToken;

    /// <summary>The account as the client believes it to be.</summary>
    public AccountDetailsServiceModel Account => Get<IAccountService>().data!;

    /// <summary>The account as the server has it.</summary>
    public Player OnServer => server.Player(Id);

    /// <summary>Registers as a guest, logs in and loads the game data.</summary>
    public OnlinePlayer Register()
    {
        var created = Succeeds<CreateServiceOutput>(Get<IAccountService>().Create);
        Succeeds(done => Get<IClientService>().LoginByUserId(created.userId, done));
        LoadGameData();
        return this;
    }

    /// <summary>Loads the game data, and its matches into the client's cache.</summary>
    public GameDataServiceOutput LoadGameData()
    {
        Succeeds(done => Get<IStartupHelperService>().GetGameData(done));
        return Get<IStartupService>().gameData!;
    }

    public MatchPlay NewRankedMatch() => new(this, server, Succeeds<Game>(Get<IGameHelperService>().CreateRankedMatch));

    public MatchPlay OpenMatch(long id) => new(this, server, Succeeds<Game>(done => Get<IGameHelperService>().GetGame(id, done)));

    /// <summary>Connects to a hub. The connection does not outlive a restart of the server.</summary>
    public HubListener Listen(HubKind hub = HubKind.Game)
    {
        _listeners.Add(new HubListener(Engine, server, hub, Id, AccessToken));
        return _listeners[^1];
    }

    /// <summary>Runs an operation that must succeed, and returns its output.</summary>
    public T Succeeds<T>(Func<Action<ServiceResponse<T>>, IEnumerator> operation) =>
        Expect(Call(operation), response => response is { isSucceeded: true, output: not null }).output!;

    public void Succeeds(Func<Action<ServiceResponse>, IEnumerator> operation) =>
        Expect(Call(operation), response => response.isSucceeded);

    /// <summary>Runs an operation that the server must refuse with a message, and returns the code.</summary>
    public ApiResultCode IsRefused(Func<Action<ServiceResponse>, IEnumerator> operation) =>
        Expect(Call(operation), response => response is { isServiceError: true, errorMessage.Length: > 0 }).resultCode;

    public override void Dispose()
    {
        _listeners.ForEach(listener => listener.Dispose());
        base.Dispose();
    }

    private T Expect<T>(T response, Func<T, bool> isExpected)
        where T : ServiceResponse
    {
        server.FailOnErrors();
        return isExpected(response)
            ? response
            : throw new InvalidOperationException(
                $"Unexpected answer: status {response.httpStatusCode}, code {response.resultCode}, \"{response.errorMessage}\"");
    }
}
