using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tavrin.Core.Json;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Presentation.WebSocket;

/// <summary>Starts and stops a hub's connection, and carries what its client reports on other threads to the main thread.</summary>
public abstract class Hub(
    string name, ServerSettings serverSettings, MainThreadDispatcher mainThreadDispatcher, IUserTokenService userTokenService)
    : IHub, IDisposable
{
    private const ConfigureAwaitOptions HoweverItEnds =
        ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext;

    /// <summary>
    /// The longest message that a hub takes. The longest the game's server sends is a chat line of the longest kind, about
    /// 8 KB, and under 25 KB even if each of its characters came escaped.
    /// </summary>
    public const int MaxMessageBytes = 64 * 1024;

    private static readonly TimeSpan PauseBetweenAttempts = TimeSpan.FromSeconds(5);

    private static readonly JsonService Reader = new();

    private CancellationTokenSource? _connecting;
    private Task _stopping = Task.CompletedTask;
    private int _transitions;
    private bool _hasConnected;

    // The connection that was last asked to stop. Read on the client's thread.
    private volatile HubConnection? _stopped;

    public event Action<IHub, Exception?>? onClose;

    public event Action<IHub, bool>? onConnect;

    public event Action<IHub, string?>? onReconnect;

    public HubConnection? connection { get; private set; }

    public string name { get; } = name;

    public bool IsConnected => connection?.State == HubConnectionState.Connected;

    public bool IsInTransition => _transitions > 0;

    protected HubConnection RequiredConnection =>
        connection ?? throw new InvalidOperationException($"The {name} hub has not been initialized.");

    public string CreateUrl(string hubName) => $"{serverSettings.hostAddress}/signalr/{hubName}";

    public void Initialize()
    {
        CallOffConnect();
        _stopping = Task.CompletedTask;
        var builder = new HubConnectionBuilder()
            .WithUrl(CreateUrl(name), HttpTransportType.WebSockets, options =>
            {
                options.AccessTokenProvider = () => Task.FromResult(userTokenService.tokens.accessToken);
                options.HttpMessageHandlerFactory = handler => new BoundedAnswerHandler(MaxMessageBytes) { InnerHandler = handler };
                OnHubInitializing(options);
            });
        var json = new NewtonsoftJsonHubProtocolOptions { PayloadSerializerSettings = JsonService.CreateSettings() };
        builder.Services.RemoveAll<IHubProtocol>()
            .AddSingleton<IHubProtocol>(new BoundedHubProtocol(new NewtonsoftJsonHubProtocol(Options.Create(json)), MaxMessageBytes));
        var built = connection = builder.Build();
        built.Closed += error => OnClosed(built, error);
        built.Reconnected += connectionId => Notify(() => onReconnect?.Invoke(this, connectionId));
        RegisterEvents();
    }

    public async Task<bool> Connect()
    {
        var starting = RequiredConnection;
        if (_connecting is not null || (starting.State != HubConnectionState.Disconnected && _stopping.IsCompleted))
        {
            return false;
        }

        using var connecting = _connecting = new CancellationTokenSource();
        await StartUntilConnected(starting, connecting.Token);
        if (connecting.IsCancellationRequested)
        {
            return false;
        }

        (_connecting, _stopped) = (null, null);
        if (IsConnected)
        {
            var initialConnect = !_hasConnected;
            mainThreadDispatcher.Enqueue(() => onConnect?.Invoke(this, initialConnect));
            _hasConnected = true;
        }

        return true;
    }

    public Task Disconnect()
    {
        CallOffConnect();
        _stopped = connection;
        return connection is { } stopping ? _stopping = Transition(() => stopping.StopAsync()) : Task.CompletedTask;
    }

    public void Dispose()
    {
        _ = Disconnect();
        GC.SuppressFinalize(this);
    }

    protected virtual void OnHubInitializing(HttpConnectionOptions options)
    {
    }

    protected abstract void RegisterEvents();

    /// <summary>Raises an event for each message of a method. <paramref name="handlers"/> reads the event as it is then.</summary>
    protected void Forward(string method, Func<Action?> handlers) =>
        RequiredConnection.On(method, () => Raise(handlers, raise => raise()));

    /// <inheritdoc cref="Forward(string, Func{Action})"/>
    protected void Forward<T>(string method, Func<Action<T>?> handlers, object? key = null, Func<Action?>? unreadable = null) =>
        RequiredConnection.On<JToken?>(method, argument =>
        {
            if (TryRead(method, argument, out T value))
            {
                Raise(handlers, raise => raise(value), key);
            }
            else if (unreadable is not null)
            {
                Raise(unreadable, raise => raise());
            }
        });

    /// <summary>
    /// Reads a message's argument as an answer's model is read, and no more leniently: neither a truth nor a fraction is a
    /// whole number. False, after a warning, when it is missing or cannot be read.
    /// </summary>
    protected static bool TryRead<T>(string method, JToken? argument, out T value)
    {
        value = default!;
        if (argument is null or { Type: JTokenType.Null })
        {
            Log.Warning($"The message {method} came without its argument");
            return false;
        }

        try
        {
            if (Reader.Deserialize<T>(argument.ToString(Formatting.None)) is { } read)
            {
                value = read;
                return true;
            }
        }
        catch (JsonException exception)
        {
            Log.Warning($"The message {method} came with an argument that cannot be read ({exception.GetType().Name})");
        }

        return false;
    }

    /// <summary>Queues the raising of an event that has handlers now, for those that it has when its turn comes.</summary>
    protected void Raise<THandler>(Func<THandler?> handlers, Action<THandler> invoke, object? key = null)
        where THandler : Delegate
    {
        if (handlers() is not null)
        {
            mainThreadDispatcher.Enqueue(InvokeIfStillHandled, key);
        }

        void InvokeIfStillHandled()
        {
            if (handlers() is { } current)
            {
                invoke(current);
            }
        }
    }

    private async Task StartUntilConnected(HubConnection starting, CancellationToken calledOff)
    {
        // A stop that was asked for just before must end first; whoever asked hears of its outcome.
        await _stopping.ConfigureAwait(HoweverItEnds);
        while (!calledOff.IsCancellationRequested)
        {
            // Whatever keeps the connection from standing, the remedy is the same and the player is not told. That includes one
            // that closed as it started: its close event may have been raised already, while nothing could start it again.
            await Transition(() => starting.StartAsync(calledOff)).ConfigureAwait(HoweverItEnds);
            if (starting.State == HubConnectionState.Connected)
            {
                return;
            }

            await Task.Delay(PauseBetweenAttempts, DeviceClock.Provider, calledOff).ConfigureAwait(HoweverItEnds);
        }
    }

    private async Task Transition(Func<Task> change)
    {
        _transitions++;
        try
        {
            await change();
        }
        finally
        {
            _transitions--;
        }
    }

    private void CallOffConnect()
    {
        var connecting = _connecting;
        _connecting = null;
        connecting?.Cancel();
    }

    private Task OnClosed(HubConnection closed, Exception? error)
    {
        // A server that shuts down says goodbye without an error, and must be waited for like one that vanished.
        error = closed == _stopped ? null : error ?? new IOException("The server closed the connection.");
        Log.Warning("SignalR closed, error: " + Log.Quote(error?.Message));
        return Notify(() => onClose?.Invoke(this, error));
    }

    private Task Notify(Action raise)
    {
        mainThreadDispatcher.Enqueue(raise);
        return Task.CompletedTask;
    }
}
