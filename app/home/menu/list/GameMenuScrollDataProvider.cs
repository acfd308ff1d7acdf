/*
 * Turns the account and the cached matches into row models and hands them to the scroller. Rebuild
 * makes a new list: the panel, the matches that wait for the player, those that wait for the
 * opponent, then the finished ones. Refresh, called by the account watcher and the repeating
 * timer, updates the models already listed and falls back to Rebuild when a match is gone.
 * InjectServices has to run first, with the scroller set, and Rebuild has to come before the first
 * Refresh, which throws without a panel row.
 */
using Tavrin.Core.Utils;
using Tavrin.Domain.Games;

namespace Tavrin.Presentation.Home.GameMenu;

/// <summary>Builds the game menu's rows from the account and the match cache, and keeps them fresh. It never sends a request.</summary>
public sealed class GameMenuScrollDataProvider : Component
{
    private const double RedrawSeconds = 60;

    private IAccountService _accountService = null!;
    private ILevelService _levelService = null!;
    private IGameHelperService _gameHelperService = null!;
    private UnspecifiedCompetitor _unspecifiedCompetitor = null!;
    private IStartupService _startupService = null!;
    private AccountWatcher _watcher = null!;

    public GameMenuScrollController scroller { get; set; } = null!;

    private long OwnId => _accountService.userId;

    /// <summary>
    /// A null list from the cache counts as empty, so callers need no null check.
    /// </summary>
    private Game[] Games => _gameHelperService.games ?? [];

    public void InjectServices(
        IAccountService accountService,
        ILevelService levelService,
        IGameHelperService gameHelperService,
        UnspecifiedCompetitor unspecifiedCompetitor,
        IStartupService startupService)
    {
        _accountService = accountService;
        _levelService = levelService;
        _gameHelperService = gameHelperService;
        _unspecifiedCompetitor = unspecifiedCompetitor;
        _startupService = startupService;
        _watcher = new AccountWatcher(accountService, Refresh);
    }

    public void Rebuild(bool resetScrollPosition)
    {
        // The panel's model is reused when the list already starts with one; the first build makes
        // it.
        var panel = scroller.data.FirstOrDefault() as MainPanelModel ?? new MainPanelModel();
        Fill(panel);
        var games = Games;
        // A lookup gives an empty sequence for a missing key, so both groups can be read even when
        // no match is being played.
        var playing = games.Where(game => game.state == GameState.Playing).ToLookup(game => game.IsUserTurn(OwnId));
        // The turn that began first has the least time left and comes first: one begun 7 hours ago
        // stands above one begun 2 hours ago.
        var ownTurn = playing[true].OrderBy(game => game.turnStartedDate).Select(ToOwnTurnModel);
        var competitorTurn = playing[false].OrderByDescending(LastMove).Select(ToCompetitorTurnModel);
        // The latest end comes first; a match without an end date sorts last, because null ranks
        // below any date.
        var finished = games.Where(game => game.state != GameState.Playing).OrderByDescending(game => game.endDate);
        scroller.ReloadData(
            [
                panel,
                .. Section(new(Strings.CurrentUserTurnGameHeader, showClearButton: false), ownTurn),
                .. Section(new(Strings.CompetitorUserTurnGameHeader, showClearButton: false), competitorTurn),
                .. Section(new(Strings.FinishedGameHeader, showClearButton: true), finished.Select(ToFinishedModel)),
            ],
            resetScrollPosition);
    }

    /// <summary>Updates the rows in place. Only a match that has left the cache makes it rebuild the list.</summary>
    public void Refresh()
    {
        Fill(scroller.data.FirstOrDefault() as MainPanelModel ?? throw new InvalidOperationException("Can not refresh MainPanel"));
        var games = Games;
        foreach (var model in scroller.data.OfType<GameModel>())
        {
            if (Array.Find(games, cached => cached.id == model.gameId) is not { } game)
            {
                // Rebuild has already replaced and reloaded the list, so the method returns
                // instead of going on through the old rows.
                Rebuild(resetScrollPosition: false);
                return;
            }

            // Only the unread count and the elapsed time are copied into existing rows; the other
            // match fields are filled by Rebuild.
            model.unreadMessageCount = game.newChatMessageCount;
            (model as CompetitorUserTurnGameModel)?.elapsedTime = ElapsedTime(game);
        }

        scroller.Refresh();
    }

    public void ClearAllFinishedGames()
    {
        // FindAll copies the matches into a new array, so deleting from the cache cannot disturb
        // the loop.
        foreach (var game in Array.FindAll(Games, game => game.state != GameState.Playing))
        {
            _gameHelperService.DeleteGame(game.id);
        }

        Rebuild(resetScrollPosition: true);
    }

    /// <summary>Drops the matches that the server no longer lists for the player.</summary>
    public void ClearUnlistedGames(IReadOnlySet<long> listed)
    {
        foreach (var game in Array.FindAll(Games, game => !listed.Contains(game.id)))
        {
            _gameHelperService.DeleteGame(game.id);
        }

        Rebuild(resetScrollPosition: true);
    }

    /// <summary>
    /// Belongs after the first Rebuild, since the watcher's callback is Refresh and that needs the
    /// panel row.
    /// </summary>
    public void BindAccountServiceDataEvents() => _watcher.Start();

    protected override void OnEnable() => this.CallRepeating(RedrawSeconds, RedrawSeconds, () =>
    {
        // A count of 0 means a list not built yet, for which Refresh would throw, and 1 means the
        // panel alone, with no times to update.
        if (scroller.data.Count > 1)
        {
            Refresh();
        }
    });

    protected override void OnDisable() => this.CancelCalls();

    protected override void OnDestroy() => _watcher.Stop();

    /// <summary>
    /// Falls back to the modified date when no turn start is recorded, so there is always a date to
    /// sort and count from.
    /// </summary>
    private static DateTime LastMove(Game game) => game.turnStartedDate ?? game.modifiedDate;

    /// <summary>
    /// An empty section yields no rows, not even its header: two matches give three rows, no
    /// matches give none.
    /// </summary>
    private static List<Model> Section(HeaderModel header, IEnumerable<GameModel> games) =>
        games.ToList() is { Count: > 0 } rows ? [header, .. rows] : [];

    private void Fill(MainPanelModel panel)
    {
        var account = _accountService.RequireData();
        panel.userId = account.id;
        panel.userDisplayName = account.displayName;
        panel.userAvatarPartIds = account.avatarPartIds;
        panel.userLevel = account.level;
        panel.userExperience = account.experience;
        panel.userExperienceCapacity = _levelService.GetExperienceCapacity(account.level);
        panel.userScore = account.score;
        panel.userCoins = account.coins;
        panel.userUnreadNewsCount = account.newInboxMessageCount;
        panel.unlitmitedTurnBasedGameUntilDate = _startupService.RequireGameData().accountDetails.unlitmitedTurnBasedGameUntilDate;
    }

    private GameModel ToOwnTurnModel(Game game) => Fill(new CurrentUserTurnGameModel { turnStartedDate = game.turnStartedDate }, game);

    private GameModel ToCompetitorTurnModel(Game game) =>
        Fill(new CompetitorUserTurnGameModel { elapsedTime = ElapsedTime(game) }, game);

    private GameModel ToFinishedModel(Game game)
    {
        // A missing end date is only logged; the row is still built.
        if (game.endDate is null)
        {
            Log.Error("endDate is null!");
        }

        return Fill(new FinishedGameModel { elapsedTime = ElapsedTime(game), gameResult = game.GetResult(OwnId) }, game);
    }

    private GameModel Fill(GameModel model, Game game)
    {
        var opponent = OpponentOf(game);
        model.gameId = game.id;
        model.gameType = game.type;
        model.userId = opponent.id;
        model.displayName = opponent.displayName;
        model.avatarPartIds = opponent.avatarPartIds;
        model.level = opponent.level;
        model.currentUserPoints = game.GetCurrentUser(OwnId).points;
        model.competitorUserPoints = opponent.points;
        model.unreadMessageCount = game.newChatMessageCount;
        model.isOpponentOnline = game.isOpponentOnline;
        return model;
    }

    /// <summary>
    /// A match without an opponent gets the placeholder user, so the rows need no null case.
    /// ElapsedTime recognises it by its id.
    /// </summary>
    private GameUser OpponentOf(Game game) => game.GetCompetitor(OwnId) ?? new GameUser
    {
        id = _unspecifiedCompetitor.id,
        displayName = _unspecifiedCompetitor.displayName,
        avatarPartIds = _unspecifiedCompetitor.avatarPartIds,
    };

    /// <summary>
    /// Null for the placeholder opponent makes the view hide the time.
    /// </summary>
    private string? ElapsedTime(Game game) => OpponentOf(game).id == _unspecifiedCompetitor.id
        ? null
        : DateTimeUtils.ToPersianElapsedTimeString(LastMove(game), ServerTime.now);
}
