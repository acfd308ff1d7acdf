/*
 * Requests the top players when the page opens and lists them in the order the server gives. Each
 * user becomes a RankModel whose rank is its position plus one, so the first is 1, with a mark if
 * it is the signed-in player. The scroll controller draws the rows and hands clicks back to open a
 * user card. InjectServices must run before the page opens, since loading uses all three services.
 */
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Play.RecordGameRanking;

/// <summary>The record game's best players of all time. Nothing in the game leads here at present.</summary>
public sealed partial class RecordGameRankingUI : Page
{
    private IAccountService _accountService = null!;
    private ServiceRunner _serviceRunner = null!;
    private IRecordGameService _recordGameService = null!;

    public RecordGameRankingUI()
    {
        InitializeComponent();
        scrollController = new RecordGameRankingScrollController(scroller) { onClick = OpenUserRankModel };
    }

    public RecordGameRankingScrollController scrollController { get; }

    private static Header Header => HomePageUI.Current.header;

    public void InjectServices(IAccountService accountService, ServiceRunner serviceRunner, IRecordGameService recordGameService) =>
        (_accountService, _serviceRunner, _recordGameService) = (accountService, serviceRunner, recordGameService);

    public bool IsMyUser(long userId) => userId == _accountService.userId;

    public override void OnOpen(bool initial)
    {
        _serviceRunner.RequestBoard<TopUserServiceOutput[]>(
            _recordGameService.GetTopUsers, users => scrollController.SetData(users.Select(ToRow)));
        Header.SetNullHelpButton();
        Header.onHelpButtonClick += Sounds.Click;
    }

    protected override void OnClose()
    {
        // The header belongs to the home page, so a handler left on it would go on sounding after
        // this page has closed.
        Header.onHelpButtonClick -= Sounds.Click;
        base.OnClose();
    }

    private void OpenUserRankModel(RankModel row) =>
        UserCard.OpenUnlessPlayer(_accountService, row.UserId, row.DisplayName, row.AvatarPartIds, row.Level, row.Score);

    // The server sends no rank, only the order.
    private RankModel ToRow(TopUserServiceOutput user, int position) =>
        new(user.userId, user.displayName, user.avatar, user.level, user.score, position + 1, IsMyUser(user.userId));
}
