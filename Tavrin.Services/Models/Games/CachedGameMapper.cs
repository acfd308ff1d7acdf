using Riok.Mapperly.Abstractions;
using Tavrin.Domain.Enums;
using Tavrin.Domain.Games;
using Tavrin.Domain.Games.Questions;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Services.Models.Games;

/// <summary>Turns what the match service says about a match into the device's own record of it.</summary>
[Mapper]
internal static partial class CachedGameMapper
{
    private const long NoUser = -1;

    /// <summary>
    /// Overwrites all that the server knows. The store key, unread count and shown reward are the device's and stay. Only a
    /// match that was found whole is mapped, and that has its state and kind.
    /// </summary>
    public static void FromGameModelAndRankedMatch(Game game, GameServiceOutput model)
    {
        game.isOpponentOnline = model.isOpponentOnline;
        game.endDate = model.endDate;
        game.gameTurn = model.turn;
        game.id = model.id;
        game.modifiedDate = model.modifiedDate;
        game.startDate = model.startDate;
        game.state = model.state ?? throw new ArgumentException("A match without its state", nameof(model));
        game.turnStartedDate = model.turnStartedDate;
        game.type = model.type ?? throw new ArgumentException("A match without its kind", nameof(model));
        game.firstUser = ToUser(model.firstUser) ?? new GameUser();
        game.secondUser = ToUser(model.secondUser);
        game.firstUserReward = ToReward(model.firstUserGameResult);
        game.secondUserReward = ToReward(model.secondUserGameResult);
        game.rounds = [.. model.rounds.Select(round => ToRound(round, model.id))];
        game.turns = [.. model.rounds.SelectMany(round => ToTurns(round, model))];
    }

    public static partial Category[] ToCategories(ChangeCategoriesServiceOutput[] categories);

    [MapperIgnoreTarget(nameof(Question.correctAnswer))]
    public static partial Question ToQuestion(GetStepServiceOutput step);

    private static GameRound ToRound(GameServiceOutput.RoundModel model, long gameId)
    {
        var round = new GameRound { roundNumber = model.index, categories = [.. model.categories.Select(ToCategory)] };
        round.SetQuestions([.. model.questions.Select(question => ToQuestion(question, gameId))]);
        if (model.selectedCategory is { } selected)
        {
            round.SetSelectedCategory(ToCategory(selected));
        }

        return round;
    }

    private static IEnumerable<GameTurn> ToTurns(GameServiceOutput.RoundModel round, GameServiceOutput game)
    {
        if (round.firstUserTurn is { } first)
        {
            yield return ToTurn(first, round.index, game.firstUser?.id ?? NoUser);
        }

        if (round.secondUserTurn is { } second)
        {
            yield return ToTurn(second, round.index, game.secondUser?.id ?? NoUser);
        }
    }

    private static GameTurn ToTurn(GameServiceOutput.UserTurnModel turn, int roundNumber, long userId) => new()
    {
        finished = turn.finished,
        roundNumber = roundNumber,
        userId = userId,
        answers = [.. turn.steps.Select(ToAnswer)],
    };

    private static GameAnswer ToAnswer(GameServiceOutput.StepModel step) => new()
    {
        index = step.index,
        startDate = step.startDate,
        endDate = step.endDate,
        finishDate = step.finishDate,
        answer = step.answer,
        rightAnswered = RightAnswered(step),
    };

    // A step without a choice was not answered right, whether or not the server says so; one with a choice comes with the
    // server's verdict, or the match was refused as damaged.
    private static bool RightAnswered(GameServiceOutput.StepModel step) => step switch
    {
        { answeredCorrectly: { } verdict } => verdict,
        { answer: null } => false,
        _ => throw new ArgumentException("A choice without its verdict", nameof(step)),
    };

    [MapProperty(nameof(GameServiceOutput.UserModel.avatar), nameof(GameUser.avatarPartIds))]
    private static partial GameUser? ToUser(GameServiceOutput.UserModel? user);

    private static partial GameReward? ToReward(GameServiceOutput.UserGameResultModel? result);

    private static partial Category ToCategory(GameServiceOutput.CategoryModel category);

    private static partial Question ToQuestion(GameServiceOutput.QuestionModel source, long gameId);
}
