/*
 * Builds the game and history models that one side of a match receives. For ties a match to the
 * requesting player's side; ToGame then assembles users, rounds, turns and questions from the
 * match as it stands at the call. IsUncovered alone decides whether the other side's choices,
 * correctness and points may show. ShownSteps feeds both the viewer's steps and, while the match
 * runs, their questions, so that the positions in the two lists agree.
 */
using Tavrin.WebApi.Models.Games;

namespace Tavrin.LocalServer.Matches;

/// <summary>A match as one of its players may see it: nothing that gives away a question they have yet to answer.</summary>
internal sealed class MatchView(World world, Match match, Side viewer)
{
    private Side? Opponent => match.OpponentOf(viewer);

    /// <summary>
    /// Callers establish beforehand that the player sits in the match, as GetGame does with
    /// HasPlayer; the null-forgiving operator checks nothing at run time.
    /// </summary>
    public static MatchView For(Request request, Match match) => new(request.World, match, match.SideOf(request.Player.Id)!);

    /// <summary>
    /// The turn and its start go out only while the match runs. The modified date is the end once
    /// there is one, and until then the start of the current turn. A missing second side leaves its
    /// user and result null.
    /// </summary>
    public GameApiOutput ToGame() => new()
    {
        id = match.Id,
        type = match.Type,
        state = match.State,
        startDate = match.StartedAt,
        endDate = match.EndedAt,
        modifiedDate = match.EndedAt ?? match.TurnStartedAt,
        turn = match.IsPlaying ? match.Turn : null,
        turnStartedDate = match.IsPlaying ? match.TurnStartedAt : null,
        isOpponentOnline = Opponent is not null && world.IsOnline(world.Players[Opponent.PlayerId]),
        firstUser = User(match.First),
        secondUser = match.Second is null ? null : User(match.Second),
        firstUserGameResult = Result(match.First.Reward),
        secondUserGameResult = Result(match.Second?.Reward),
        rounds = [.. match.Rounds.Select(Round)],
    };

    /// <summary>
    /// Only for an ended match: EndedAt and the viewer's Reward are read without a check. Nothing
    /// is covered by then, so the opponent's points count all their rounds.
    /// </summary>
    public GameHistoryApiOuput ToHistory() => new()
    {
        type = match.Type,
        state = match.State,
        endDate = match.EndedAt!.Value,
        isGameStarter = viewer == match.First,
        points = viewer.Points,
        receivedCoins = viewer.Reward!.Coins,
        receivedExperience = viewer.Reward.Experience,
        receivedScore = viewer.Reward.Score,
        opponent = Opponent is not null && User(Opponent) is var user
            ? new() { id = user.id, avatar = user.avatar, displayName = user.displayName, level = user.level, points = user.points }
            : null,
    };

    /// <summary>
    /// A side without a reward gives null rather than zeros, which keeps an undecided match apart
    /// from one that paid nothing.
    /// </summary>
    private static GameApiOutput.UserGameResultModel? Result(MatchReward? reward) => reward is null
        ? null
        : new() { coinsReward = reward.Coins, experienceReward = reward.Experience, receivedScore = reward.Score };

    private static GameApiOutput.CategoryModel Category(int id)
    {
        var category = QuestionBank.Category(id);
        return new() { id = id, title = category.Title, uniqueName = category.UniqueName };
    }

    /// <summary>
    /// The client cannot go on from an unfinished turn of three steps, so an open third step is left out. A player who comes
    /// back in time asks for it again.
    /// </summary>
    private static List<Step> ShownSteps(Side side, int round) =>
        [.. (side.Turns.ElementAtOrDefault(round) ?? []).Where((step, index) => !step.IsOpen || index < Match.QuestionsPerTurn - 1)];

    /// <summary>The opponent's answers in a round stay covered, and out of their points, until the viewer has played it.</summary>
    private bool IsUncovered(Side side, int round) => side == viewer || !match.IsPlaying || viewer.HasFinished(round);

    /// <summary>
    /// Points are the correct steps of the uncovered rounds, the index in Where being the round. If
    /// the opponent has 2 right in round 0 and 3 in round 1, and the viewer has finished only round
    /// 0, a running match shows 2.
    /// </summary>
    private GameApiOutput.UserModel User(Side side)
    {
        var player = world.Players[side.PlayerId];
        return new()
        {
            id = player.Id,
            avatar = player.Avatar,
            displayName = player.DisplayName,
            level = player.Level,
            points = side.Turns.Where((_, round) => IsUncovered(side, round)).Sum(steps => steps.Count(step => step.IsCorrect)),
        };
    }

    /// <summary>
    /// While the match runs, questions come from the viewer's own shown steps, so those still
    /// ahead, which the opponent may already have met, stay out. Once it has ended, the round's
    /// drawn questions all appear with their answers.
    /// </summary>
    private GameApiOutput.RoundModel Round(Round round, int index) => new()
    {
        index = index,
        categories = [.. round.OfferedCategoryIds.Select(Category)],
        selectedCategory = round.CategoryId is { } id ? Category(id) : null,
        firstUserTurn = Turn(match.First, index),
        secondUserTurn = match.Second is null ? null : Turn(match.Second, index),
        questions = match.IsPlaying
            ? [.. ShownSteps(viewer, index).Select((step, position) => Question(step.Question, position, isAnswered: !step.IsOpen))]
            : [.. round.QuestionIds.Select(QuestionBank.Question)
                .Select((question, position) => Question(question, position, isAnswered: true))],
    };

    // The client expects a turn of its own player in every round, reached or not.
    private GameApiOutput.UserTurnModel? Turn(Side side, int round) => side != viewer && round >= side.Turns.Count ? null : new()
    {
        finished = side.HasFinished(round),
        steps =
        [
            .. ShownSteps(side, round).Select((step, index) => new GameApiOutput.StepModel
            {
                index = index,
                startDate = step.StartedAt,
                endDate = step.EndedAt,
                finishDate = step.EndedAt,
                answer = IsUncovered(side, round) ? step.Choice : null,
                answeredCorrectly = IsUncovered(side, round) && !step.IsOpen ? step.IsCorrect : null,
            }),
        ],
    };

    /// <summary>
    /// For an open question the correct answer is left at its type's default, so the right choice
    /// does not travel to the client. The index is the position in the list being built, not a
    /// property of the question.
    /// </summary>
    private static GameApiOutput.QuestionModel Question(BankQuestion question, int index, bool isAnswered) => new()
    {
        id = question.Id,
        index = index,
        question = question.Text,
        choiceA = question.Choices[0],
        choiceB = question.Choices[1],
        choiceC = question.Choices[2],
        choiceD = question.Choices[3],
        correctAnswer = isAnswered ? question.Answer : default,
        time = Step.Seconds,
    };
}
