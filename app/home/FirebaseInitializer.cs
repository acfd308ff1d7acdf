namespace Tavrin.Presentation.Home;

/// <summary>Tells the server the device's push-messaging token, when there is one and the server has another.</summary>
public sealed class FirebaseInitializer : Component
{
    private IAccountService _accountService = null!;
    private IClientService _clientService = null!;
    private ServiceRunner _serviceRunner = null!;
    private IPushMessaging _pushMessaging = null!;

    public void InjectServices(
        IAccountService accountService, IClientService clientService, ServiceRunner serviceRunner, IPushMessaging pushMessaging)
    {
        _accountService = accountService;
        _clientService = clientService;
        _serviceRunner = serviceRunner;
        _pushMessaging = pushMessaging;
    }

    public void FirebaseMessaging_TokenReceived(string token)
    {
        Log.Warning("A push-messaging token was received");
        if (token != _accountService.RequireData().notificationToken)
        {
            Log.Warning("The push-messaging token has changed");
            _serviceRunner.Request(done => _clientService.SetNotificationToken(token, done), silentMode: true);
        }
    }

    protected override void OnCreate() => _ = FetchToken();

    // Whichever thread ends the tasks, awaiting them leads back to the main one.
    private async Task FetchToken()
    {
        try
        {
            if (await _pushMessaging.CheckAndFixDependencies() && await _pushMessaging.GetToken() is var token && !IsDestroyed)
            {
                FirebaseMessaging_TokenReceived(token);
            }
        }
        catch (Exception exception)
        {
            // The game does without push messages, and asks again with the next home scene.
            Log.Warning($"No push-messaging token could be had ({exception.GetType().Name})");
        }
    }
}
