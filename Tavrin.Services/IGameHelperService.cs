using System.Collections;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Domain.Games.Questions;
using Tavrin.Services.Infrastructure;
using Tavrin.Services.Models.Games;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services;

/// <summary>
/// The player's matches on the device, and the bookkeeping of the player's own turn. There is one object for each match,
/// so a page that holds one sees later changes; every change is stored at once.
/// </summary>
public interface IGameHelperService
{
    /// <summary>Raised after the callback of an operation that created a ranked match.</summary>
    event Action<Game>? rankedMatchCreated;

    /// <summary>The cached matches, or null while they are not loaded.</summary>
    Game[]? games { get; }

    /// <summary>Buys a new offer of categories for the round.</summary>
    IEnumerator ChangeCategories(Game game, GameRound round, Action<ServiceResponse<ChangeCategoriesServiceOutput[]>> callback);

    /// <summary>Forgets every match and the dates up to which their chats were cleared.</summary>
    void ClearCache();

    /// <summary>Takes the hint's price from the local account; false, and nothing taken, when the coins fall short.</summary>
    bool ConsumeExtraTimeHelp();

    /// <inheritdoc cref="ConsumeExtraTimeHelp"/>
    bool ConsumeUseTwoWrongChoicesHint();

    /// <inheritdoc cref="ConsumeExtraTimeHelp"/>
    bool ConsumeAllowAnsweringMultipleTime();

    IEnumerator AcceptFriendlyGame(long requesterId, Action<ServiceResponse> callback);

    IEnumerator CreateRankedMatch(Action<ServiceResponse<Game>> callback);

    IEnumerator CreateRankedMatchByCoin(Action<ServiceResponse<Game>> callback);

    void DeleteAllGames();

    /// <summary>Forgets one match and its chat's clear date. The server is not told.</summary>
    void DeleteGame(long id);

    /// <summary>Closes the open answer of the player's turn in the latest round.</summary>
    void EndAnswerLatestQuestion(Game game, bool rightAnswered, MultipleChoice? answer);

    DateTime? GetChatClearDate(long gameId);

    /// <summary>Fetches a match into the cache.</summary>
    IEnumerator GetGame(long gameId, Action<ServiceResponse<Game>> callback);

    /// <summary>The question that the player's turn has reached, or null when the turn is over or the question is not known.</summary>
    Question? GetLatestUnansweredQuestion(Game game);

    Game[] GetPlayingGames();

    /// <summary>Replaces the cached matches with the stored ones.</summary>
    void LoadAllGames();

    /// <summary>Hands back the questions that the round already holds, without a request.</summary>
    IEnumerator LoadQuestions(Game game, GameRound round, Action<ServiceResponse<Question[]>> callback);

    IEnumerator RejectFriendlyMatch(long requesterId, Action<ServiceResponse> callback);

    IEnumerator RequestFriendlyMatch(long friendId, Action<ServiceResponse> callback);

    void Save(Game game);

    void SetChatClearDate(long gameId, DateTime dateTime);

    /// <summary>Opens the next answer of the player's turn in the latest round.</summary>
    void StartAnswerLatestQuestion(Game game);

    /// <summary>Marks the player's turn in the latest round as finished, and calls back before returning.</summary>
    void SubmitLatestAnswers(Game game, Action callback);

    /// <summary>Copies the server's match onto its cached object, making one when there is none.</summary>
    Game UpdateCache(GameServiceOutput gameModel);

    /// <summary>
    /// Whether a match that the server named can be taken into the cache: one that cannot is left out of it, and says nothing of
    /// the match.
    /// </summary>
    bool CanTake(GameServiceOutput match);

    /// <summary>Reloads the given object from the server, and makes it the cached one.</summary>
    IEnumerator UpdateGame(Game game, Action<ServiceResponse<Game>> callback);

    /// <summary>Fetches the turn's next question and adds it to the round.</summary>
    IEnumerator GetStep(Game game, GameRound round, GameTurn gameTurn, Action<ServiceResponse<Question>> callback);

    IEnumerator SelectCategory(Game game, GameRound round, Category category, Action<ServiceResponse> callback);
}
