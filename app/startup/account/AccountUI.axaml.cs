/*
 * Gets a device its tokens by guest registration or by mobile login, and restarts the app once
 * either has succeeded. The constructor only wires the buttons, so InjectServices has to fill the
 * fields before the first frame, where ForgetPreviousAccount resolves more services from the
 * container. The guest path runs from StartGuestRegistration through RegisterAsGuest and
 * OnRegistered to LoginByUserId; the mobile path is handed to MobileLogin. Both end in
 * OnLoginDone.
 */
using Microsoft.Extensions.DependencyInjection;
using Tavrin.Domain;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Account;
using Tavrin.WebApi.Infrastructure;

namespace Tavrin.Presentation.Startup;

/// <summary>The way in for a device without tokens: as a guest, or with a mobile number. A login ends in a restart.</summary>
public sealed partial class AccountUI : Component
{
    private IServiceProvider _container = null!;
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IClientService _clientService = null!;
    private IApplicationService _applicationService = null!;

    public AccountUI()
    {
        InitializeComponent();
        registerAsGuestButton.Clicked += StartGuestRegistration;
        loginAsRegisteredUserButton.Clicked += ShowLoginDialogBox;
    }

    public void InjectServices(
        IServiceProvider container,
        ServiceRunner serviceRunner,
        IAccountService accountService,
        IClientService clientService,
        IApplicationService applicationService)
    {
        _container = container;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _clientService = clientService;
        _applicationService = applicationService;
    }

    protected override void OnCreate() => this.Animate().SlideIn(choices, 0, 48, 0.3);

    protected override void OnFirstFrame() => ForgetPreviousAccount();

    /// <summary>
    /// Runs before any login made here, so that what these services cached for an earlier account
    /// is not carried into the next. GetRequiredService throws for a service that is not
    /// registered, which would leave the caches after it uncleared.
    /// </summary>
    private void ForgetPreviousAccount()
    {
        _container.GetRequiredService<IGameHelperService>().ClearCache();
        _container.GetRequiredService<IPendingRequestService>().ClearCache();
        _container.GetRequiredService<ISupportService>().ClearCache();
        _container.GetRequiredService<SettingsService>().ClearCache();
        _container.GetRequiredService<IOneTimeRunService>().ClearCache();
        _container.GetRequiredService<IAdsService>().ClearCache();
        _container.GetRequiredService<ITutorialService>().ClearCache();
        _container.GetRequiredService<IGroupGameService>().ClearCache();
        _accountService.DeleteTempEmailRegistrationCredential();
    }

    private void StartGuestRegistration() => this.StartJob(RegisterAsGuest());

    private IEnumerator RegisterAsGuest()
    {
        // The runner's own box, so that it stays through the login that follows and closes however that ends.
        _serviceRunner.ShowProgressBox();
        yield return _accountService.Create(OnRegistered);
    }

    private void OnRegistered(ServiceResponse<CreateServiceOutput> response)
    {
        // Tested before success, so a response that was already reacted to goes no further and
        // only takes the box down.
        if (response.isHandled)
        {
            _serviceRunner.HideProgressBox();
        }
        else if (response is { isSucceeded: true, output: { } created })
        {
            LoginByUserId(created.userId);
        }
        else
        {
            // The prompt is passed as a callback of the hiding, not called beside it. Its offline
            // retry begins the whole registration again, progress box included.
            _serviceRunner.HideProgressBox(() => _serviceRunner.PromptRestartOrQuit(response, retryIfOffline: StartGuestRegistration));
        }
    }

    /// <summary>
    /// A retry repeats only the login with the same id, so the account just created is not created
    /// a second time.
    /// </summary>
    private void LoginByUserId(long userId) => _serviceRunner.Request<OAuthTokens>(done => _clientService.LoginByUserId(userId, done))
        .OnSuccess(OnLoginDone)
        .On(ApiResultCode.InvalidUser, Strings.InvalidUser)
        .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => LoginByUserId(userId));

    private void ShowLoginDialogBox()
    {
        // Null means that codes are texted; any other value is shown by MobileLogin in the
        // dialog's captions.
        var localCode = _container.GetRequiredService<AppSettings>().localLoginCode;
        new MobileLogin(_serviceRunner, _clientService, localCode, OnLoginDone).Open();
    }

    private void OnLoginDone()
    {
        Log.Info("Login Done!");
        _applicationService.Restart();
    }
}
