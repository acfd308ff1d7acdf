/*
 * Takes a new display name through a fixed path: ApplyChange checks and asks, BuyRenameAbility
 * pays if no free rename is left, and ChangeDisplayName sends the name. The account, the price and
 * the typed name are read afresh at each step rather than stored, so each step sees the current
 * values. InjectServices must run before the page opens, because OnOpen reads both the account and
 * the settings.
 */
using Tavrin.Core.Utils;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Pages;

/// <summary>Renames the player: for free while free renames remain, and then for coins.</summary>
public sealed partial class ChangeDisplayNameUI : Page
{
    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private IStartupService _startupService = null!;
    private IShopService _shopService = null!;
    private GameDataReader _gameDataReader = null!;

    public ChangeDisplayNameUI()
    {
        InitializeComponent();
        applyButton.OnClickWithSound(ApplyChange);
        displayNameInputField.Submitted += ApplyChange;
        displayNameInputField.Changed += _ => ShowApplicable();
    }

    private AccountDetailsServiceModel Account => _accountService.RequireData();

    private int Price => _startupService.RequireGameData().settings.renameCoins;

    private bool IsFree => Account.renameAbilityCount > 0;

    /// <summary>
    /// With no free renames and a price of 50, 49 coins are too few and 50 are enough; one free
    /// rename makes the coins irrelevant.
    /// </summary>
    private bool CanRename => IsFree || Account.coins >= Price;

    private string PriceText => Strings.ChangeDisplayNameCapacityReached.With(Price);

    /// <summary>What was typed, unless that is blank or the current name.</summary>
    private string? NewName =>
        StringUtils.StripSurrogatePairs(displayNameInputField.Text)?.Trim() is { Length: > 0 } name && name != Account.displayName
            ? name
            : null;

    public void InjectServices(
        ServiceRunner serviceRunner, IAccountService accountService, IStartupService startupService, IShopService shopService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        _startupService = startupService;
        _shopService = shopService;
    }

    public override void OnOpen(bool initial)
    {
        // Only a first opening resets the page, so returning to it from another page keeps what
        // was typed.
        if (initial)
        {
            userInfoView.Set(
                Account.id, Account.displayName, Account.avatarPartIds, normalizedExperience: 0, Account.level, Account.score);
            remainingChangeCountText.Text =
                IsFree ? Strings.ChangeDisplayNameCount.With(Account.renameAbilityCount) : PriceText;
            displayNameInputField.Text = "";
            // Called directly so that the button's state is right even if setting the text to what
            // it already was raises no change.
            ShowApplicable();
            applyButtonPriceText.Value = IsFree ? 0 : Price;
            displayNameInputField.StartTyping();
        }
    }

    // A blank entry or the current name would be taken by nothing, so the button waits for another name.
    private void ShowApplicable() => applyButton.IsEnabled = CanRename && NewName is not null;

    /// <summary>
    /// Enter in the field also leads here, whatever the button's state, so both conditions are
    /// tested again. A player who cannot pay is told the price, while a blank or unchanged name is
    /// ignored.
    /// </summary>
    private void ApplyChange()
    {
        if (!CanRename)
        {
            _serviceRunner.Prompt(PriceText, RetryMode.NoRetry);
        }
        else if (NewName is not null)
        {
            // A rename that costs says so before it is taken.
            var question = IsFree ? Strings.AreYouSure : Strings.PaidRenameConfirmation.With(Price);
            // The handler for yes is chosen together with the wording, so a player who was asked
            // the free question is not sent to the purchase.
            Messages.Show(Strings.MessageBoxInfoTitle, question, MessageBox.BTN_YES_NO_CANCEL, MessageType.Warning)
                .On(MessageBox.BTN_YES, IsFree ? ChangeDisplayName : BuyRenameAbility);
        }
    }

    private void BuyRenameAbility()
    {
        if (NewName is not null)
        {
            // A purchase is reached only with no free rename left, so a count above zero after
            // reading again shows that it went through, and the rename can follow.
            _serviceRunner.Request(_shopService.BuyRenameAbility)
                .OnSuccess(ChangeDisplayName)
                .ReReadIfUnsure(_gameDataReader.ReRead, () => IsFree, ChangeDisplayName)
                .OtherwiseRestartOrQuit(BuyRenameAbility);
        }
    }

    private void ChangeDisplayName()
    {
        // The name is captured once, so the check after reading again compares the account with
        // the name that was sent, not with later typing.
        if (NewName is { } name)
        {
            // The retry goes back to ApplyChange, so the conditions are checked and the question
            // is asked again.
            _serviceRunner.Request(done => _accountService.ChangeDisplayName(name, done))
                .OnSuccess(Changed)
                .ReReadIfUnsure(_gameDataReader.ReRead, () => Account.displayName == name, Changed)
                .OtherwiseRestartOrQuit(ApplyChange);
        }

        void Changed()
        {
            Close();
            Messages.Info(Strings.ChangeDisplayNameSuccessful, MessageBox.BTN_OK_CANCEL);
        }
    }
}
