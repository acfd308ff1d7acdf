/*
 * Builds the shop's groups from the loaded catalogue and the account, and passes them to
 * ShopScrollController. Each section becomes a header group, a description group if it is the
 * one-time offer, and a group of packs. Rebuild makes all models anew, while Refresh only changes
 * the coin count in the first header. An AccountWatcher, started and stopped through the bind
 * methods, is given Refresh as its callback.
 */
namespace Tavrin.Presentation.Pages.ShopList;

/// <summary>Turns the catalogue into the groups of the shop's list, and keeps the coin count in its first header current.</summary>
public sealed class ShopScrollDataProvider
{
    /// <summary>
    /// Headers of the latest build by section, the same instances as in the list, so that they can
    /// be passed to ScrollTo.
    /// </summary>
    private readonly Dictionary<ShopGroupType, HeaderModel> _headerModels = [];
    private readonly IShopService _shopService;
    private readonly IAccountService _accountService;
    private readonly AccountWatcher _account;

    public ShopScrollDataProvider(ShopScrollController scroller, IShopService shopService, IAccountService accountService)
    {
        this.scroller = scroller;
        _shopService = shopService;
        _accountService = accountService;
        _account = new AccountWatcher(accountService, Refresh);
    }

    public ShopScrollController scroller { get; }

    public void Rebuild(bool resetScrollPosition) => scroller.ReloadData(CreateDataModels(), resetScrollPosition);

    /// <summary>None if the last build has no such section.</summary>
    public HeaderModel? GetHeaderModel(ShopGroupType groupType) => _headerModels.GetValueOrDefault(groupType);

    public void BindChangeCoinEvent() => _account.Start();

    public void UnbindChangeCoinEvent() => _account.Stop();

    public void Refresh()
    {
        // Matches only when the first group is a lone header; with an empty shop there is nothing
        // to update.
        if (scroller.groupInfo is [{ models: [HeaderModel first] }, ..])
        {
            first.coin = _accountService.RequireData().coins;
            scroller.Refresh();
        }
    }

    private List<ShopScrollGroupInfo> CreateDataModels()
    {
        var account = _accountService.RequireData();
        // A catalogue that is not there yields no packs, and so an empty list.
        var catalogue = _shopService.shop?.hardCurrencyShop;

        // The catalogue is loaded once, so it still lists the free product after that was claimed.
        var coins = (catalogue?.coins ?? [])
            .Where(pack => pack.id != ShopUI.TUTORIAL_FREE_PRODUCT_ID || !account.isTutorialCompleted)
            .OrderBy(pack => pack.arrangement)
            .Select(pack => new ItemModel(
                pack.id, pack.amount, pack.price, pack.pictureId, ShopItemType.Coins, GroupOf(pack.oneTimeOffer, ShopGroupType.Coin)));
        // Stickers carry amount 0, and their pack id serves as the icon id.
        var stickers = (catalogue?.stickers ?? [])
            .OrderBy(pack => pack.arrangement)
            .Select(pack => new ItemModel(
                pack.id, 0, pack.price, pack.packId, ShopItemType.Sticker, GroupOf(pack.oneTimeOffer, ShopGroupType.Sticker)));

        // A header left from an earlier build would no longer be in the list, and scrolling to it
        // would throw.
        _headerModels.Clear();
        var groups = new List<ShopScrollGroupInfo>();
        // Grouping keeps the packs' order, so one-time offers list coins before stickers. Sorting
        // by key follows the enum's numbers, and a section without packs gets no header at all.
        foreach (var section in coins.Concat(stickers).GroupBy(item => item.groupType).OrderBy(section => section.Key))
        {
            groups.Add(new(_headerModels[section.Key] = new HeaderModel(TitleOf(section.Key), section.Key, account.coins)));
            if (section.Key == ShopGroupType.OneTimeOffer)
            {
                groups.Add(new(new SubHeaderModel(Strings.OneTimeOfferDescription, section.Key)));
            }

            groups.Add(new([.. section], ShopScrollController.numberOfCellsPerRow));
        }

        return groups;
    }

    /// <summary>
    /// The one-time flag overrides the pack's own kind, so coins and stickers can share that
    /// section.
    /// </summary>
    private static ShopGroupType GroupOf(bool oneTimeOffer, ShopGroupType regular) => oneTimeOffer ? ShopGroupType.OneTimeOffer : regular;

    private static string TitleOf(ShopGroupType groupType) => groupType switch
    {
        ShopGroupType.OneTimeOffer => Strings.OneTimeOffer,
        ShopGroupType.Coin => Strings.Coin,
        _ => Strings.Sticker,
    };
}
