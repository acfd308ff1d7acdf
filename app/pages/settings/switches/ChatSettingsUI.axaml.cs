namespace Tavrin.Presentation.Pages;

/// <summary>Turns the player's chat and notifications on and off, which the server keeps.</summary>
public sealed partial class ChatSettingsUI : SettingsSubPage
{
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IClientService _clientService = null!;

    public ChatSettingsUI()
    {
        InitializeComponent();
        chatStateSliderButton.onValueChanged += Sounds.Switch;
        chatStateSliderButton.onValueChanged += ChatStateSliderButton_onValueChanged;
        notificationStateSliderButton.onValueChanged += Sounds.Switch;
        notificationStateSliderButton.onValueChanged += NotificationStateSliderButton_onValueChanged;
    }

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, IClientService clientService)
    {
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _clientService = clientService;
    }

    public void ChatStateSliderButton_onValueChanged(bool value) => Send(done => _accountService.EnableChat(value, done));

    public void NotificationStateSliderButton_onValueChanged(bool value) => Send(done => _clientService.SetNotificationState(value, done));

    /// <summary>Says who may ask the player for a friendly game. The page has no control for it.</summary>
    public void FriendlyGameStateSliderDropDown_onValueChanged(FriendlyGameRequest value) =>
        Send(done => _accountService.SetFriendlyGameState(value, done));

    protected override void OnCreate()
    {
        var account = _accountService.RequireData();
        chatStateSliderButton.SetValueSilently(account.chatEnabled);
        notificationStateSliderButton.SetValueSilently(account.notificationEnabled);
    }

    private void Send(Func<Action<ServiceResponse>, IEnumerator> operation) =>
        _serviceRunner.Request(operation).OtherwiseRestartOrQuit(() => Send(operation));
}
