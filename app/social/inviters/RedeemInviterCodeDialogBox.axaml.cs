using Tavrin.Core.Utils;

namespace Tavrin.Presentation.Social;

/// <summary>Shares the player's invitation, and redeems the code of whoever invited them.</summary>
public sealed partial class RedeemInviterCodeDialogBox : ChoiceDialogBox
{
    public const int BTN_REDEEM = 1;
    public const int BTN_CANCEL = 2;
    public const int BTN_ALL_BUTTONS = BTN_REDEEM | BTN_CANCEL;

    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IStartupService _startupService = null!;
    private InvitationSharer _invitationSharer = null!;
    private GameDataReader _gameDataReader = null!;

    public RedeemInviterCodeDialogBox()
    {
        InitializeComponent();
        AddChoice(RedeemButton, BTN_REDEEM, InviteFriend);
        AddCancel(cancelButton, BTN_CANCEL);
        submitCodeButton.OnClickWithSound(RedeemInviterCode);
        inviterCodeInputField.Submitted += RedeemInviterCode;
    }

    /// <summary>Raised once the dialog has closed.</summary>
    public event Action? onRedeemedInviterCode;

    public void InjectServices(
        ServiceRunner serviceRunner, IAccountService accountService, IStartupService startupService, InvitationSharer invitationSharer, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _startupService = startupService;
        _invitationSharer = invitationSharer;
    }

    public void InviteFriend() => _invitationSharer.Share(this);

    public void RedeemInviterCode()
    {
        var code = StringUtils.StripSurrogatePairs(inviterCodeInputField.Value);
        if (string.IsNullOrWhiteSpace(code))
        {
            _serviceRunner.Prompt(Strings.EnterInviterCode, RetryMode.NoRetry);
            return;
        }

        _serviceRunner.Request(done => _accountService.RedeemInviterCode(code, done))
            .OnSuccess(() =>
            {
                // The reward counted is the one the game data named before; the balance read back is what the server paid.
                _gameDataReader.ReadQuietly();
                Congratulate();
            })

            // Nothing read tells whether a code was taken, but the coins that it paid are then the server's.
            .ReReadIfUnsure(_gameDataReader.ReRead)
            .On(ApiResultCode.PermissionNotAllowed, Strings.InvalidInviterCode)
            .On(ApiResultCode.NotFound, Strings.InviterCodeNotFound)
            .OtherwiseRestartOrQuit(RedeemInviterCode);
    }

    private void Congratulate()
    {
        var text = Strings.YouWonCoins.With(_startupService.RequireGameData().settings.inviteCoinsReward);
        Messages.Show(Strings.SuccessfulRedeem, text, MessageBox.BTN_OK_CANCEL, MessageType.Info)
            .Then(() => CloseThen(onRedeemedInviterCode));
    }
}
