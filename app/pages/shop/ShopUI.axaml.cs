using Tavrin.Core.Utils;
using Tavrin.Core.Views.PageNavigations;
using Tavrin.Presentation.Pages.ShopList;

namespace Tavrin.Presentation.Pages;

/// <summary>The shop tab: the catalogue of coin and sticker packs. There is no way to pay, so only the free one can be taken.</summary>
public sealed partial class ShopUI : Page, INavigationArea
{
    public const int TUTORIAL_FREE_PRODUCT_ID = -1;

    private ServiceRunner _serviceRunner = null!;
    private IAccountService _accountService = null!;
    private GameDataReader _gameDataReader = null!;

    public ShopUI()
    {
        InitializeComponent();
        scroller = new ShopScrollController(list) { onClick = OnItemViewClick };
    }

    /// <summary>Raised when the list has been built for the first time.</summary>
    public event Action? onViewsCreated;

    public ShopScrollController scroller { get; }

    public ShopScrollDataProvider scrollDataProvider { get; private set; } = null!;

    public ShopGroupType? scrollTargetGroup { get; private set; }

    public void InjectServices(ServiceRunner serviceRunner, IShopService shopService, IAccountService accountService, GameDataReader gameDataReader)
    {
        _gameDataReader = gameDataReader;
        _serviceRunner = serviceRunner;
        _accountService = accountService;
        scrollDataProvider = new ShopScrollDataProvider(scroller, shopService, accountService);
    }

    /// <summary>Remembers the section to show when the tab is next entered.</summary>
    public void RegisterScrollTo(ShopGroupType group) => scrollTargetGroup = group;

    /// <summary>Brings the tutorial's free product into sight and gives its button; none when it is not on offer.</summary>
    public GameButton? RevealFreeProduct()
    {
        if (scroller.groupInfo.SelectMany(group => group.models).OfType<ItemModel>().FirstOrDefault(IsFreeProduct) is not { } product)
        {
            return null;
        }

        list.JumpTo(scroller.GetRowIndexByModel(product), viewportFraction: 0.5);
        return ((ItemRowCellView)scroller.GetView(product)).button;
    }

    public void PageNavigation_OnPageShowing()
    {
        if (scroller.groupInfo.Count > 0)
        {
            CommitScroll();
        }
    }

    protected override void OnCreate() => Open(null);

    protected override void OnFirstFrame()
    {
        scrollDataProvider.Rebuild(resetScrollPosition: true);
        CommitScroll();
        onViewsCreated?.Invoke();
        scrollDataProvider.BindChangeCoinEvent();
    }

    protected override void OnDestroy() => scrollDataProvider.UnbindChangeCoinEvent();

    protected override void CloseQuery() => CloseTopOfStack();

    protected override void OnClose()
    {
        Log.Info("Closing");
        base.OnClose();
    }

    /// <summary>Whether the item is the tutorial's free product, the only one that a tap takes.</summary>
    public static bool IsFreeProduct(ItemModel item) => item is { itemType: ShopItemType.Coins, id: TUTORIAL_FREE_PRODUCT_ID };

    private void CommitScroll()
    {
        if (scrollTargetGroup is { } group && scrollDataProvider.GetHeaderModel(group) is { } header)
        {
            scroller.ScrollTo(header);
        }

        scrollTargetGroup = null;
    }

    private void OnItemViewClick(ItemModel item)
    {
        if (IsFreeProduct(item))
        {
            BuyTutorialFreeProduct(item);
        }
    }

    // Read again, the coins are the server's, the reward included.
    private void BuyTutorialFreeProduct(ItemModel item) => _serviceRunner.Request(_accountService.CompleteTutorial)
        .OnSuccess(() =>
        {
            _gameDataReader.AddReward(item.amount);
            scrollDataProvider.Rebuild(resetScrollPosition: false);
        })
        .ReReadIfUnsure(
            _gameDataReader.ReRead,
            () => _accountService.RequireData().isTutorialCompleted,
            () => scrollDataProvider.Rebuild(resetScrollPosition: false),
            ApiResultCode.RewardAlreadyClaimed)
        .OtherwiseRestartOrQuit(() => BuyTutorialFreeProduct(item));
}
