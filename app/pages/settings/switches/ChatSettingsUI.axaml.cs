/*
 * Sends each switch's new value to the server and falls back on the stored account data when the
 * outcome is unclear. OnCreate fills the switches from that data, a change goes through Send, and
 * an unsure result makes the account be read again and compared with the wanted value.
 * InjectServices has to run before OnCreate.
 */
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Pages;

/// <summary>Turns the player's chat and notifications on and off, which the server keeps.</summary>
public sealed partial class ChatSettingsUI : SettingsSubPage
{
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IClientService _clientService = null!;
    private GameDataReader _gameDataReader = null!;

    public ChatSettingsUI()
    {
        InitializeComponent();
        // The sound is subscribed first, so it is heard before the request starts and doesn't wait
        // for its answer.
        chatStateSliderButton.onValueChanged += Sounds.Switch;
        chatStateSliderButton.onValueChanged += ChatStateSliderButton_onValueChanged;
        notificationStateSliderButton.onValueChanged += Sounds.Switch;
        notificationStateSliderButton.onValueChanged += NotificationStateSliderButton_onValueChanged;
    }

    public void InjectServices(ServiceRunner serviceRunner, IAccountService accountService, IClientService clientService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _clientService = clientService;
    }

    /// <summary>
    /// The second function tells, from account data read again, whether the change went in: after
    /// switching chat off, chatEnabled has to be false.
    /// </summary>
    public void ChatStateSliderButton_onValueChanged(bool value) =>
        Send(done => _accountService.EnableChat(value, done), account => account.chatEnabled == value);

    public void NotificationStateSliderButton_onValueChanged(bool value) =>
        Send(done => _clientService.SetNotificationState(value, done), account => account.notificationEnabled == value);

    /// <summary>Says who may ask the player for a friendly game. The page has no control for it.</summary>
    public void FriendlyGameStateSliderDropDown_onValueChanged(FriendlyGameRequest value) =>
        Send(done => _accountService.SetFriendlyGameState(value, done), account => account.friendlyGameRequest == value);

    protected override void OnCreate() => ShowStored();

    /// <summary>
    /// Sets the switches silently, because raising onValueChanged here would play the sound and
    /// send the stored values back to the server.
    /// </summary>
    private void ShowStored()
    {
        var account = _accountService.RequireData();
        chatStateSliderButton.SetValueSilently(account.chatEnabled);
        notificationStateSliderButton.SetValueSilently(account.notificationEnabled);
    }

    // Read again, the switches show what the server keeps.
    private void Send(Func<Action<ServiceResponse>, IEnumerator> operation, Func<AccountDetailsServiceModel, bool> isDone) =>
        _serviceRunner.Request(operation)
            .ReReadIfUnsure(
                (then, giveUp) => _gameDataReader.ReRead(
                    () =>
                    {
                        // Shown before going on, so the switches already match the account that
                        // isDone examines.
                        ShowStored();
                        then();
                    },
                    giveUp),
                () => isDone(_accountService.RequireData()),
                () => { })
            .OtherwiseRestartOrQuit(() => Send(operation, isDone));
}
