/*
 * Turns the group-game replies of the web API into service models seen from the player's group.
 * Hand-written methods choose sides and replace missing lists, while Mapperly generates the bodies
 * of the partial ones at build time by matching property names, with attributes for the
 * exceptions. ToGame, ToHistory and ToState pass the player's group id down to Groups, which
 * orders the two sides. The class keeps no state, so its methods can be called in any order.
 */
using Riok.Mapperly.Abstractions;
using Tavrin.Domain.Games.Questions;
using Tavrin.Services.Models.GroupGames.Users;
using Tavrin.WebApi.Models.GroupGames;
using Tavrin.WebApi.Models.GroupGames.States;
using WireCategory = Tavrin.WebApi.Models.GroupGames.CategoryModel;

namespace Tavrin.Services.Models.GroupGames;

/// <summary>
/// Maps the wire models of group games, turning each to our side: the first group is ours when its id is the one given, and in
/// every other case the second.
/// </summary>
[Mapper]
internal static partial class GroupGameMapper
{
    /// <summary>
    /// A list the server left out becomes an empty one. The side is decided twice, in Groups for
    /// the two groups and here for the rounds, and both tests must stay the same, or turns would be
    /// shown under the wrong group.
    /// </summary>
    public static GroupGameServiceOutput ToGame(GroupGameApiOutput game, long? ourGroupId)
    {
        var (ours, theirs) = Groups(game, ourGroupId);
        return new GroupGameServiceOutput
        {
            categories = [.. (game.categories ?? []).Select(ToCategory)],
            currentGroup = ours,
            endDate = game.endDate,
            groupGameRounds = [.. (game.rounds ?? []).Select(round => ToRound(round, game.firstGroupId == ourGroupId))],
            groupGameUsers = [.. (game.users ?? []).Select(ToUser)],
            id = game.id,
            opponentGroup = theirs,
            startDate = game.startDate,
        };
    }

    public static GroupGameHistoryServiceOutput ToHistory(GroupGameHistoryApiOutput game, long? ourGroupId)
    {
        var (ours, theirs) = Groups(game, ourGroupId);
        return new GroupGameHistoryServiceOutput { currentGroup = ours, endDate = game.endDate, id = game.id, opponentGroup = theirs };
    }

    /// <summary>
    /// The active and the last game are converted only when present, each with the same group id.
    /// Unlike the lists of ToGame, users stays null when the server sent none, so callers must
    /// check it.
    /// </summary>
    public static GroupStateServiceOutput ToState(GroupStateApiOutput state, long? ourGroupId) => new()
    {
        activeGameDetails = state.activeGameDetails is { } active ? ToActiveGame(active, ourGroupId) : null,
        coinRewardForLosing = state.coinRewardForLosing,
        coinRewardForTying = state.coinRewardForTying,
        coinRewardForWinning = state.coinRewardForWinning,
        gameDurationHours = state.gameDurationHours,
        lastFinishedGame = state.lastFinishedGame is { } last ? ToHistory(last, ourGroupId) : null,
        participantNumbers = state.participantNumbers,
        startGameCoins = state.startGameCoins,
        state = state.state,
        userReadyState = state.userReadyState,
        users = state.users?.Select(ToMember).ToList(),
    };

    /// <summary>
    /// Both arrays come from the same steps in the same order, which keeps answers[i] beside
    /// questions[i]. Filtering or sorting only one of them would break that pairing. An empty input
    /// gives two empty arrays.
    /// </summary>
    public static TurnDetailsServiceOutput ToTurnDetails(TurnDetailsApiOutput[] steps) => new()
    {
        answers = [.. steps.Select(ToAnswer)],
        questions = [.. steps.Select(ToQuestion)],
    };

    [MapProperty(nameof(step.triviaQuestionId), nameof(GroupGetStepServiceOutput.id))]
    public static partial GroupGetStepServiceOutput ToStep(GroupGetStepApiOutput step);

    public static partial GroupAnswerServiceOutput ToVerdict(GroupAnswerApiOutput answer);

    /// <summary>
    /// Matching by name cannot pair these two, because the wire property is spelled differently.
    /// </summary>
    [MapProperty(nameof(answer.correnctAnswer), nameof(GroupCorrectAnswerServiceOutput.correctAnswer))]
    public static partial GroupCorrectAnswerServiceOutput ToCorrectAnswer(GroupCorrectAnswerApiOutput answer);

    public static partial GroupUseExtraTimeServiceOutput ToExtraTime(GroupUseExtraTimeApiOutput extraTime);

    /// <summary>
    /// Both models are called CategoryModel, hence the alias for the wire one.
    /// </summary>
    private static partial CategoryModel ToCategory(WireCategory category);

    /// <summary>
    /// With groups 7 and 9 and our id 9, the first test fails and the result is (9, 7). A null id
    /// equals no group id, so it also makes the second group ours.
    /// </summary>
    private static (GroupModel Ours, GroupModel Theirs) Groups(GroupGameSidesApiModel game, long? ourGroupId)
    {
        var first = ToGroup(game.firstGroupId, game.firstGroupTitle, game.firstGroupBadge, game.firstGroupPoints);
        var second = ToGroup(game.secondGroupId, game.secondGroupTitle, game.secondGroupBadge, game.secondGroupPoints);
        return first.id == ourGroupId ? (first, second) : (second, first);
    }

    private static GroupModel ToGroup(long id, string? title, int badge, int points) =>
        new() { badgeId = badge, displayName = title, id = id, totalPoints = points };

    /// <summary>
    /// Only the two groups are swapped by id. The users and opponents lists are taken as the server
    /// names them.
    /// </summary>
    private static ActiveGameDetailsServiceModel ToActiveGame(ActiveGameDetailsApiModel game, long? ourGroupId)
    {
        var (ours, theirs) = Groups(game, ourGroupId);
        return new ActiveGameDetailsServiceModel
        {
            currentGroup = ours,
            opponentGroup = theirs,
            opponents = [.. (game.opponents ?? []).Select(ToParticipant)],
            startDate = game.startDate,
            users = [.. (game.users ?? []).Select(ToParticipant)],
        };
    }

    /// <summary>
    /// The flag picks opposite turns for the two sides: when it is false, SecondUserTurn becomes
    /// teammateRound and FirstUserTurn becomes competitorRound.
    /// </summary>
    private static GroupGameRoundServiceModel ToRound(GroupGameRoundApiModel round, bool firstIsOurs) => new()
    {
        category = round.category,
        competitorRound = ToTurn(firstIsOurs ? round.SecondUserTurn : round.FirstUserTurn),
        id = round.id,
        index = round.index,
        teammateRound = ToTurn(firstIsOurs ? round.FirstUserTurn : round.SecondUserTurn),
    };

    private static GroupGameAnswer ToAnswer(TurnDetailsApiOutput step) =>
        new() { answer = step.userAnswer, rightAnswered = step.userAnswer == step.correctAnswer };

    /// <summary>
    /// A turn that is missing on the wire stays null.
    /// </summary>
    private static partial UserRoundModel? ToTurn(GroupGameTurnApiModel? turn);

    /// <summary>
    /// The user's answer is left out because ToAnswer carries it. The two ignored targets are not
    /// filled from the step and keep the defaults of a new Question.
    /// </summary>
    [MapperIgnoreSource(nameof(step.userAnswer))]
    [MapperIgnoreTarget(nameof(Question.gameId))]
    [MapperIgnoreTarget(nameof(Question.time))]
    private static partial Question ToQuestion(TurnDetailsApiOutput step);

    [MapProperty(nameof(user.avatar), nameof(UserModel.avatarPartIds))]
    private static partial UserModel ToUser(GroupGameUserApiModel user);

    /// <summary>
    /// The renaming is repeated on each user mapping, since an attribute applies only to the method
    /// it stands on.
    /// </summary>
    [MapProperty(nameof(user.avatar), nameof(UserModel.avatarPartIds))]
    private static partial ActiveGameUserModel ToParticipant(ActiveGameUserApiModel user);

    [MapProperty(nameof(user.avatar), nameof(UserModel.avatarPartIds))]
    private static partial GroupStateUserModel ToMember(GroupUserApiModel user);
}
