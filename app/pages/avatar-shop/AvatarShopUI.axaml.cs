/*
 * Runs the avatar shop page, joining the shop's offers with the account's level, coins and
 * avatars. Creation builds the catalogue and then the grid, whose cells call back into the preview
 * and select handlers. A preview changes only what is shown, while a selection goes through an
 * optional confirmation to a purchase request, a wear request or the dialog for missing coins. A
 * successful purchase goes straight on to wearing the avatar. Each reading of the game data sets
 * the flags of the shown models again from the account.
 */
using System.Globalization;
using Tavrin.Presentation.Avatars;

namespace Tavrin.Presentation.Pages;

/// <summary>The page on which the player tries avatars on, buys them with coins and wears one.</summary>
public sealed partial class AvatarShopUI : Page
{
    private IShopService _shopService = null!;
    private IAccountService _accountService = null!;
    private AvatarService _avatarService = null!;
    private ServiceRunner _serviceRunner = null!;
    private GameDataReader _gameDataReader = null!;

    public AvatarShopUI()
    {
        InitializeComponent();
        scrollController = new AvatarShopScrollController(list, PreviewShopAvatarItemView, SelectShopAvatarItemView);
    }

    /// <summary>The whole avatar catalogue.</summary>
    public List<AvatarModel> Model { get; private set; } = [];

    public AvatarShopScrollController scrollController { get; }

    /// <summary>
    /// Worked out from the account data at each access, so the ownership and worn checks follow the
    /// account without a cache to refresh.
    /// </summary>
    public List<int> avatarPartIds => _avatarService.GetAvatarPartIds(_accountService.RequireData().avatarPartIds);

    public List<int> inventoryAvatarPartIds => _avatarService.GetAvatarPartIds(_accountService.RequireData().inventoryOfAvatarPartIds);

    public void InjectServices(
        IShopService shopService, IAccountService accountService, AvatarService avatarService, ServiceRunner serviceRunner, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _shopService = shopService;
        _accountService = accountService;
        _avatarService = avatarService;
        _serviceRunner = serviceRunner;
    }

    /// <summary>Shows the whole avatars, the only kind of part there is.</summary>
    public void Avatar()
    {
        ShowCurrentAvatar();
        scrollController.SetData(Data(AvatarService.FirstAvatarId, AvatarService.AvatarIdLimit, AvatarPartType.Avatar));
        Sounds.Click();
    }

    /// <summary>
    /// Builds new models each time, numbered after sorting and flagged from the account. Later
    /// steps compare models by reference, so they must be given the instances that the grid holds.
    /// </summary>
    public List<AvatarShopModel> Data(int min, int max, AvatarPartType avatarPartType) =>
    [
        .. Separator(min, max).Select((offer, index) => WithCurrentFlags(new AvatarShopModel
        {
            id = offer.id,
            avatarPartId = offer.avatarPartId,
            cost = offer.cost,
            discountPercent = offer.discountPercent,
            requiredLevel = offer.requiredLevel,
            oneTimeOffer = offer.oneTimeOffer,
            arrangement = offer.arrangement,
            groupId = offer.groupId,
            type = offer.type,
            avatarType = avatarPartType,
            index = index,
        })),
    ];

    /// <summary>The offers from <paramref name="min"/> up to but not including <paramref name="max"/>, in display order.</summary>
    public IEnumerable<AvatarModel> Separator(int min, int max) =>
        Model.Where(offer => offer.avatarPartId >= min && offer.avatarPartId < max).OrderBy(offer => offer.arrangement);

    public bool IsBought(int avatarPartId) => inventoryAvatarPartIds.Contains(avatarPartId);

    /// <summary>
    /// An owned avatar is never locked, whatever its level. For one not owned that requires level
    /// 5, level 4 is locked and level 5 is open.
    /// </summary>
    public bool IsLocked(bool isBought, int requiredLevel) => !isBought && _accountService.RequireData().level < requiredLevel;

    public bool IsSet(int avatarPartId) => avatarPartIds.Contains(avatarPartId);

    public void PreviewShopAvatarItemView(AvatarShopModel model)
    {
        // Null also when the model's row is out of sight, so nothing is previewed then either.
        if (ViewUnlessLocked(model) is not { } view)
        {
            return;
        }

        foreach (var other in scrollController.data)
        {
            other.isSelect = other == model;
        }

        scrollController.Refresh();
        // Only the large picture changes; the account and the worn flag stay as they are, and the
        // next ShowCurrentAvatar puts the worn avatar back.
        view.SetAvatarPart(DefaultAvatar);
        this.Animate().Pulse(DefaultAvatar);
        Sounds.Click();
    }

    public void SelectShopAvatarItemView(AvatarShopModel model)
    {
        if (ViewUnlessLocked(model) is null)
        {
            return;
        }

        // Only an avatar still on sale needs confirming, since it costs coins; one already owned
        // or worn goes straight to the next step.
        if (model.type == ShopAvatarType.SoftCurrency)
        {
            var dialog = DialogBoxManager.GetLowered<AvatarDialogBox>(Strings.AvatarDialogBox);
            dialog.Open(
                Strings.BuyAvatarTitle,
                Strings.BuyAvatarConfirmation,
                model.avatarPartId,
                model.cost,
                () => ShowMessageForBuyAvatar(model));
        }
        else
        {
            ShowMessageForBuyAvatar(model);
        }

        Sounds.Click();
    }

    public void ShowMessageForBuyAvatar(AvatarShopModel model)
    {
        Sounds.Play(Strings.AudioBack);
        // The first case must come before the plain purchase, which would otherwise match it too.
        // At a cost of 100, 99 coins open the dialog and 100 buy. Types not listed do nothing.
        switch (model.type)
        {
            case ShopAvatarType.SoftCurrency when _accountService.RequireData().coins < model.cost:
                RunOutOfCoinDialogBox.Show(onBuy: LeaveForCoinShop);
                break;
            case ShopAvatarType.SoftCurrency:
                BuyAvatar(model, model.id, model.avatarPartId);
                break;
            case ShopAvatarType.Set or ShopAvatarType.Bought:
                SetAvatar(model, model.avatarPartId);
                break;
        }
    }

    /// <summary>
    /// The shop item id names the offer to buy, while the avatar part id is what the inventory is
    /// searched for. When the outcome is unsure, ownership after a re-read is the proof of
    /// purchase, and it leads to the same Bought steps as a plain success.
    /// </summary>
    public void BuyAvatar(AvatarShopModel model, int shopItemId, int avatarPartId)
    {
        _serviceRunner.Request(done => _shopService.BuyAvatar(shopItemId, done))
            .OnSuccess(Bought)
            .ReReadIfUnsure(_gameDataReader.ReRead, () => IsBought(avatarPartId), Bought, ApiResultCode.AlreadyExists)
            .OtherwiseRestartOrQuit(() => BuyAvatar(model, shopItemId, avatarPartId));

        void Bought()
        {
            // At once, so that it cannot be bought again if wearing it fails.
            model.isBought = true;
            // Turns the type from SoftCurrency to Bought, so the next click leads to wearing and
            // not to a second purchase.
            model.UpdateType();
            scrollController.Refresh();
            SetAvatar(model, avatarPartId);
        }
    }

    /// <summary>
    /// A separate request from the purchase, so trying again after a failure repeats only the
    /// wearing. An unsure outcome is settled by whether the account, once re-read, lists the avatar
    /// as worn.
    /// </summary>
    public void SetAvatar(AvatarShopModel model, int avatarPartId) =>
        _serviceRunner.Request(done => _accountService.SetAvatar(avatarPartId, done))
            .OnSuccess(() => UpdateUI(model))
            .ReReadIfUnsure(_gameDataReader.ReRead, () => IsSet(avatarPartId), () => UpdateUI(model))
            .OtherwiseRestartOrQuit(() => SetAvatar(model, avatarPartId));

    /// <summary>
    /// Draws the large picture from the account, not from the model, so the account must already
    /// hold the new avatar when this runs.
    /// </summary>
    public void UpdateUI(AvatarShopModel model)
    {
        ShowCurrentAvatar();
        RefreshCellViews(model);
    }

    /// <summary>Marks one avatar as the one worn, and goes back to the start of the grid.</summary>
    public void RefreshCellViews(AvatarShopModel model)
    {
        foreach (var other in scrollController.data)
        {
            other.isSelect = false;
            other.isSet = other == model;
            // Must follow the change of isSet, which it reads: an owned avatar that was worn until
            // now goes from Set to Bought.
            other.UpdateType();
        }

        scrollController.SetData(scrollController.data);
    }

    public override void OnOpen(bool initial) => ShowAsRead();

    protected override void OnCreate()
    {
        // Must come before Avatar, which filters this list to fill the grid.
        Model = [.. Concat()];
        Avatar();

        // A purchase whose answer did not come may be carried out later, and what tells of it is the next reading.
        _gameDataReader.read += ShowAsRead;
    }

    /// <summary>
    /// Without this the reader would keep a reference to the destroyed page and go on calling it.
    /// </summary>
    protected override void OnDestroy() => _gameDataReader.read -= ShowAsRead;

    private IEnumerable<AvatarModel> Concat()
    {
        // A missing shop, section or avatar list gives an empty catalogue.
        foreach (var offer in _shopService.shop?.softCurrencyShop?.avatars ?? [])
        {
            // Skips an offer whose avatar is not a whole number; the invariant culture keeps the
            // parsing independent of the player's locale.
            if (int.TryParse(offer.avatar, CultureInfo.InvariantCulture, out var partId))
            {
                yield return new AvatarModel
                {
                    id = offer.id,
                    avatarPartId = partId,
                    cost = offer.requiredCoins,
                    requiredLevel = offer.requiredLevel,
                    arrangement = offer.arrangement,
                    type = ShopAvatarType.SoftCurrency,
                };
            }
        }
    }

    /// <summary>
    /// Changes the given model and returns the same instance. The order matters: the lock depends
    /// on ownership, and the type on both ownership and wearing.
    /// </summary>
    private AvatarShopModel WithCurrentFlags(AvatarShopModel model)
    {
        model.isBought = IsBought(model.avatarPartId);
        model.isLocked = IsLocked(model.isBought, model.requiredLevel);
        model.isSet = IsSet(model.avatarPartId);
        // A new reading therefore also ends a preview, in step with the large picture, which
        // returns to the worn avatar.
        model.isSelect = false;
        model.UpdateType();
        return model;
    }

    /// <summary>The item's view; a locked one shakes instead.</summary>
    private ShopAvatarItemView? ViewUnlessLocked(AvatarShopModel model)
    {
        var view = scrollController.FindView(model);
        if (model.isLocked)
        {
            view?.PlayLockAnimation();
            return null;
        }

        return view;
    }

    // The avatar worn and the items owned, as the account has them.
    private void ShowAsRead()
    {
        ShowCurrentAvatar();
        foreach (var model in scrollController.data)
        {
            WithCurrentFlags(model);
        }

        // Redraws the rows without handing the list over again, as SetData would, which starts
        // from the top.
        scrollController.Refresh();
    }

    private void ShowCurrentAvatar() => DefaultAvatar.Set(_accountService.RequireData().avatarPartIds);

    private void LeaveForCoinShop()
    {
        Close();
        HomePageUI.Current.OpenShopUI(ShopGroupType.Coin);
    }
}
