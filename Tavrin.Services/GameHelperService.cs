/*
 * Keeps the player's matches in one in-memory list backed by the repository, and carries out the
 * actions that change them. Requests go out through the game service, and CacheAs maps an answered
 * match onto a Game, puts that object in the list and writes its record. The list is read from the
 * store on first use and dropped by DeleteAllGames. A page may hold an object that the list has
 * since replaced, so SelectCategory and ChangeCategories write to both. A turn runs through
 * StartAnswerLatestQuestion, then EndAnswerLatestQuestion, and is closed by SubmitLatestAnswers.
 */
using System.Collections;
using Tavrin.Core.Utils;
using Tavrin.DataAccess;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Domain.Games.Questions;
using Tavrin.Engine;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Games;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <inheritdoc/>
public sealed class GameHelperService : IGameHelperService
{
    private readonly IGameService _gameService;
    private readonly IRepository _repository;
    private readonly IAccountService _accountService;
    private readonly IStartupService _startupService;
    /// <summary>
    /// Null means not loaded, which differs from an empty list. Go through LoadedGames to have it
    /// filled.
    /// </summary>
    private List<Game>? _games;
    /// <summary>
    /// Null until a first clear date is set; SetChatClearDate then inserts the record.
    /// </summary>
    private GameChatClearDate? _chatClearDates;

    public GameHelperService(
        IGameService gameService, IRepository repository, IAccountService accountService, IStartupService startupService)
    {
        (_gameService, _repository, _accountService, _startupService) = (gameService, repository, accountService, startupService);
        _chatClearDates = repository.GetFirst<GameChatClearDate>();

        // The stored matches keep the player's name as it was when each was read; every screen of a match shows the one that
        // the server has taken since.
        accountService.dataChanged += (old, account) =>
        {
            // The handler is taken off both accounts before it is put on the new one, so a change
            // that reports the same account again does not leave OnRenamed attached twice.
            old?.displayNameChanged -= OnRenamed;
            account?.displayNameChanged -= OnRenamed;
            account?.displayNameChanged += OnRenamed;
        };
        // An account that is there already raised its dataChanged before the handler above
        // existed, so it is subscribed by hand.
        accountService.data?.displayNameChanged += OnRenamed;
    }

    public event Action<Game>? rankedMatchCreated;

    /// <summary>
    /// A copy, so a caller can't alter the list through it. Reading it does not load anything: it
    /// stays null until some other call has needed the matches.
    /// </summary>
    public Game[]? games => _games?.ToArray();

    private List<Game> LoadedGames => _games ??= LoadStored();

    private AccountDetailsServiceModel Account => _accountService.RequireData();

    /// <summary>
    /// Builds new Game objects even when a list is loaded. Objects that pages took earlier then no
    /// longer belong to the list, which is the case that Cached looks for.
    /// </summary>
    public void LoadAllGames() => _games = LoadStored();

    public Game[] GetPlayingGames() => [.. LoadedGames.Where(game => game.state == GameState.Playing)];

    /// <summary>
    /// Writes the record and leaves the list alone; the object given should be the one that stands
    /// for its match.
    /// </summary>
    public void Save(Game game) => _repository.Update(game);

    public Game UpdateCache(GameServiceOutput gameModel)
    {
        Log.Warning("UpdateCache");
        return Cache(gameModel);
    }

    public bool CanTake(GameServiceOutput match) => match.IsWholeFor(_accountService.userId);

    /// <summary>
    /// The answer passes WholeFor before it is mapped, so the list and the store are written from
    /// the checked response. The callback gets the cached Game, not the server model.
    /// </summary>
    public IEnumerator GetGame(long gameId, Action<ServiceResponse<Game>> callback) =>
        _gameService.GetGame(gameId, response => callback(response.WholeFor(_accountService.userId).MapSuccess(UpdateCache)));

    /// <summary>
    /// Unlike GetGame this fills the caller's own object, so the page that holds it sees the new
    /// state without changing its reference. CacheAs then puts that object in the list in place of
    /// another one.
    /// </summary>
    public IEnumerator UpdateGame(Game game, Action<ServiceResponse<Game>> callback) =>
        _gameService.GetGame(game.id, response =>
            callback(response.WholeFor(_accountService.userId).MapSuccess(model => CacheAs(game, model))));

    /// <summary>
    /// The chat clear date goes even when the match is not in the list. For an unknown id nothing
    /// else happens.
    /// </summary>
    public void DeleteGame(long id)
    {
        ChangeChatClearDates(dates => dates.Remove(id));
        if (Find(id) is { } game)
        {
            _repository.Delete(game);
            LoadedGames.Remove(game);
        }
    }

    public void DeleteAllGames()
    {
        _repository.DeleteAll<Game>();
        // With null instead of an empty list, the next use of LoadedGames reads the store again.
        // The chat clear dates are kept; ClearCache removes those too.
        _games = null;
    }

    public void ClearCache()
    {
        DeleteAllGames();
        ChangeChatClearDates(dates => dates.RemoveAll());
    }

    public IEnumerator CreateRankedMatch(Action<ServiceResponse<Game>> callback) =>
        _gameService.NewRankedGame(response => OnRankedMatchAnswered(response, callback));

    public IEnumerator CreateRankedMatchByCoin(Action<ServiceResponse<Game>> callback) =>
        _gameService.NewRankedGameByCoin(response => OnRankedMatchAnswered(response, callback));

    public IEnumerator RequestFriendlyMatch(long friendId, Action<ServiceResponse> callback) =>
        _gameService.RequestFriendlyGame(friendId, callback);

    public IEnumerator AcceptFriendlyGame(long requesterId, Action<ServiceResponse> callback) =>
        _gameService.AcceptFriendlyGame(requesterId, callback);

    public IEnumerator RejectFriendlyMatch(long requesterId, Action<ServiceResponse> callback) =>
        _gameService.RejectFriendlyGame(requesterId, callback);

    public IEnumerator SelectCategory(Game game, GameRound round, Category category, Action<ServiceResponse> callback) =>
        _gameService.SelectCategory(game.id, category.id, response =>
        {
            if (response.isSucceeded)
            {
                // The page's object and the list's object are both changed when they differ, but
                // one of them is saved: the list's if there is another, else the given one. That
                // keeps a single record for the match. If the request failed nothing is changed,
                // and the callback still hears of it.
                CurrentRound(game, round).SetSelectedCategory(category);
                if (Cached(game) is { } cached)
                {
                    CurrentRound(cached, round).SetSelectedCategory(category);
                }

                Save(Cached(game) ?? game);
            }

            callback(response);
        });

    public IEnumerator ChangeCategories(
        Game game, GameRound round, Action<ServiceResponse<ChangeCategoriesServiceOutput[]>> callback) =>
        _gameService.ChangeCategories(game.id, response => callback(response.MapSuccess(categories =>
        {
            // The page that asked draws the new offer from its own round.
            var offer = round.categories = CurrentRound(game, round).categories = CachedGameMapper.ToCategories(categories);
            // The same offer is now in the page's round and in the current round of its match; the
            // list's object gets it as well if it is another.
            if (Cached(game) is { } cached)
            {
                CurrentRound(cached, round).categories = offer;
            }

            Save(Cached(game) ?? game);
            // The price is booked on the local account once the new categories are in place, so a
            // failed request costs nothing here.
            Account.coins = Account.coins.Minus(_startupService.RequireGameData().settings.changeCategoriesCoins);
            return categories;
        })));

    /// <summary>
    /// The server is asked for the step after the turn's stepIndex: with stepIndex 0 the request is
    /// for step 1. The question joins the round as long as the turn has fewer than QuestionsPerTurn
    /// answers, and the match is saved either way.
    /// </summary>
    public IEnumerator GetStep(Game game, GameRound round, GameTurn gameTurn, Action<ServiceResponse<Question>> callback) =>
        _gameService.GetStep(game.id, gameTurn.stepIndex + 1, response => callback(response.MapSuccess(step =>
        {
            if (gameTurn.answers.Count < Game.QuestionsPerTurn)
            {
                var question = CachedGameMapper.ToQuestion(step);
                question.gameId = game.id;
                round.AddQuestion(question);
            }

            Save(game);
            return CachedGameMapper.ToQuestion(step);
        })));

    /// <summary>
    /// No request is made: the questions already stored in the round are handed back through the
    /// callback, in the form that a server call would have.
    /// </summary>
    public IEnumerator LoadQuestions(Game game, GameRound round, Action<ServiceResponse<Question[]>> callback) =>
        QuestionProvider.Load(round, callback);

    public Question? GetLatestUnansweredQuestion(Game game)
    {
        if (game.GetLatestRound() is not { } round)
        {
            return null;
        }

        // The number of answers serves as the index of the next question, and a missing turn
        // counts as none. With one answer the question at index 1 is returned, the second. An
        // answer that was started but not ended counts too. Null comes back when the turn is full
        // or the round does not hold that question yet.
        var answered = game.GetTurnByRound(round, _accountService.userId)?.answers.Count ?? 0;
        return answered < Game.QuestionsPerTurn ? round.GetQuestions().ElementAtOrDefault(answered) : null;
    }

    /// <summary>
    /// Opens an answer with a start time and no end; EndAnswerLatestQuestion completes it. It
    /// throws if the match has no latest round, the player has no turn in it, or the turn is full.
    /// </summary>
    public void StartAnswerLatestQuestion(Game game)
    {
        var turn = GetLatestTurn(game);
        if (turn.answers.Count >= Game.QuestionsPerTurn)
        {
            throw new IndexOutOfRangeException("Maximum number of answers per a turn is 3");
        }

        var previous = turn.GetSortedAnswers().LastOrDefault();
        // The addition is done before the null check: with no earlier answer the sum is null and
        // the index becomes 0, while after an answer with index 1 it becomes 2.
        turn.answers.Add(new GameAnswer { index = previous?.index + 1 ?? 0, startDate = ServerTime.now });
        Save(game);
    }

    /// <summary>
    /// Completes the answer that StartAnswerLatestQuestion opened, found as the last in sorted
    /// order. Without a started answer, or when that one counts as answered already, it throws and
    /// leaves the match unchanged. A null choice is stored as it is.
    /// </summary>
    public void EndAnswerLatestQuestion(Game game, bool rightAnswered, MultipleChoice? answer)
    {
        var answers = GetLatestTurn(game).GetSortedAnswers();
        if (answers.Length > Game.QuestionsPerTurn)
        {
            throw new IndexOutOfRangeException("There's no question left to answer");
        }

        var open = answers.LastOrDefault()
            ?? throw new InvalidOperationException("You can't finish a question unless you start it first");
        if (open.IsAnswered())
        {
            throw new InvalidOperationException("You can't answer more than once");
        }

        open.endDate = ServerTime.now;
        open.rightAnswered = rightAnswered;
        open.answer = answer;
        Save(game);
    }

    /// <summary>
    /// Marks the turn finished in the local match and calls back at once, before returning; nothing
    /// is sent to the server from here.
    /// </summary>
    public void SubmitLatestAnswers(Game game, Action callback)
    {
        var turn = GetLatestTurn(game);
        if (turn.answers.Count < Game.QuestionsPerTurn)
        {
            throw new InvalidOperationException("You should sumbit 3 answers");
        }

        turn.finished = true;
        Save(game);
        callback();
    }

    public bool ConsumeExtraTimeHelp() => TrySpend(_accountService.GetExtraTimeHelpCost());

    public bool ConsumeUseTwoWrongChoicesHint() => TrySpend(_accountService.GetUseTwoWrongChoicesHintCost());

    public bool ConsumeAllowAnsweringMultipleTime() => TrySpend(_accountService.GetAllowAnsweringMultipleTimeCost());

    public DateTime? GetChatClearDate(long gameId) => _chatClearDates?.GetDateTime(gameId);

    public void SetChatClearDate(long gameId, DateTime dateTime)
    {
        _chatClearDates ??= _repository.Insert(new GameChatClearDate());
        ChangeChatClearDates(dates => dates.Add(gameId, dateTime));
    }

    /// <summary>
    /// Loads the matches if need be, finds the player on either side of each, and saves just those
    /// whose stored name differs. A match where neither user is the player is passed over.
    /// </summary>
    private void OnRenamed(string? old, string? name)
    {
        foreach (var game in LoadedGames)
        {
            if (new[] { game.firstUser, game.secondUser }.FirstOrDefault(user => user?.id == _accountService.userId) is { } own
                && own.displayName != name)
            {
                own.displayName = name;
                Save(game);
            }
        }
    }

    private Game? Find(long id) => LoadedGames.Find(game => game.id == id);

    /// <summary>
    /// The match's own object in the cache when a page holds another: a reload of the game data builds the list anew, and a
    /// change kept only in the page's object would neither show on home nor last in the store.
    /// </summary>
    private Game? Cached(Game game) => Find(game.id) is { } cached && cached != game ? cached : null;

    /// <summary>The match's own round of that number: a reload that was on its way when the player acted has replaced them.</summary>
    private static GameRound CurrentRound(Game game, GameRound round) =>
        game.rounds.Find(current => current.roundNumber == round.roundNumber) ?? round;

    // A match kept before one with more rounds than the screens have was refused would break its page at every opening.
    private List<Game> LoadStored()
    {
        var stored = _repository.GetAll<Game>();
        // The copy made by ToList is needed because the loop removes from the list that it was
        // filtered from, which would otherwise break the enumeration.
        foreach (var game in stored.Where(game => game.rounds.Count > Game.RoundCount).ToList())
        {
            Log.Warning($"Stored match {game.id} has more rounds than a match");
            _repository.Delete(game);
            stored.Remove(game);
        }

        return stored;
    }

    /// <summary>
    /// Fills the object already in the list when the match is known, so pages that share it see the
    /// change; a new Game is made for an unknown id alone.
    /// </summary>
    private Game Cache(GameServiceOutput model) => CacheAs(Find(model.id) ?? new Game(), model);

    /// <summary>Maps the model onto the given object and makes that the one object, and the one record, of its match.</summary>
    private Game CacheAs(Game game, GameServiceOutput model)
    {
        // Mapping comes first, since a new Game gets from the model the id by which it is looked
        // up next.
        CachedGameMapper.FromGameModelAndRankedMatch(game, model);
        var cached = Find(game.id);
        if (cached is null)
        {
            LoadedGames.Add(game);
        }
        else if (cached != game)
        {
            Log.Warning("In-memory game is not synced!");
            // Replaced at the same position, so the order of the list does not change.
            LoadedGames[LoadedGames.IndexOf(cached)] = game;

            // An object from before the store was rebuilt has a key of its own, under which the match would be stored twice.
            game.entityId = cached.entityId;
        }

        return _repository.InsertOrUpdate(game);
    }

    private void OnRankedMatchAnswered(ServiceResponse<GameServiceOutput> answer, Action<ServiceResponse<Game>> callback)
    {
        // A repeated request is answered with the match that the first one made, which may be cached by now.
        var response = answer.WholeFor(_accountService.userId).MapSuccess(Cache);
        // Without a match there is nothing to mark or announce, and the caller gets the failed
        // response alone.
        if (response.output is not { } game)
        {
            callback(response);
            return;
        }

        Account.isFirstGamePlayed = true;
        callback(response);
        // Raised after the callback, so the caller has dealt with its match before the listeners
        // hear of it.
        rankedMatchCreated?.Invoke(game);
    }

    /// <summary>
    /// For callers that can't go on without a turn: a missing round or turn throws, where
    /// GetLatestUnansweredQuestion puts up with both.
    /// </summary>
    private GameTurn GetLatestTurn(Game game)
    {
        var round = game.GetLatestRound() ?? throw new InvalidOperationException("There's no latest round in the game");
        return game.GetTurnByRound(round, _accountService.userId)
            ?? throw new InvalidOperationException("There's no turn for the selected round in the game");
    }

    /// <summary>
    /// Coins equal to the price are enough: with 50 coins a price of 50 is paid and one of 51 is
    /// refused. On refusal the account is untouched. The change is made on the local account, with
    /// no request.
    /// </summary>
    private bool TrySpend(int price)
    {
        if (Account.coins < price)
        {
            return false;
        }

        Account.coins = Account.coins.Minus(price);
        return true;
    }

    /// <summary>
    /// Changes the record and stores it in one step, so memory and store stay alike. Without a
    /// record it does nothing.
    /// </summary>
    private void ChangeChatClearDates(Action<GameChatClearDate> change)
    {
        if (_chatClearDates is not null)
        {
            change(_chatClearDates);
            _repository.Update(_chatClearDates);
        }
    }

    /// <summary>Hands back a round's stored questions in the shape of a server operation.</summary>
    private static class QuestionProvider
    {
        /// <summary>
        /// As an iterator it does nothing when merely called; the callback runs when the enumerator
        /// is first advanced.
        /// </summary>
        public static IEnumerator Load(GameRound round, Action<ServiceResponse<Question[]>> callback)
        {
            callback(ServiceResponse<Question[]>.CreateSucceededResponse(round.GetQuestions()));
            yield break;
        }
    }
}
