namespace Tavrin.LocalServer.Matches;

/// <summary>A person or a bot in one of their matches, and the moves that the rules allow them.</summary>
internal sealed class Seat(World world, Match match, Side side)
{
    private const int MatchesRemembered = 8;

    private static readonly TimeSpan AbandonedAfter = TimeSpan.FromMinutes(2);

    private Player Player => world.Players[side.PlayerId];

    /// <summary>The caller's seat. To a stranger a match does not exist.</summary>
    public static Seat Of(Request request, long matchId) =>
        request.World.Table<Match>().Find(matchId) is { } match && match.SideOf(request.Player.Id) is { } side
            ? new Seat(request.World, match, side)
            : throw new Refusal(ApiResultCode.GameNotFound, "این رقابت پیدا نشد");

    public Player? Opponent => world.Players.Find(match.OpponentOf(side)?.PlayerId);

    public List<int> ChangeCategories()
    {
        RequireTurn();
        RequireNoCategory();
        Player.Spend(Economy.ChangeCategories, $"other categories in match {match.Id}");
        MatchFlow.OfferCategories(world, match);
        return match.LatestRound.OfferedCategoryIds;
    }

    public void SelectCategory(int categoryId)
    {
        RequireTurn();
        var round = match.LatestRound;
        if (round.CategoryId == categoryId)
        {
            return;
        }

        RequireNoCategory();
        Refusal.Unless(round.OfferedCategoryIds.Contains(categoryId), ApiResultCode.NotFound, "این موضوع برای این دور پیشنهاد نشده");
        round.CategoryId = categoryId;
        round.QuestionIds = QuestionBank.Draw(world.RandomFor("match-questions"), categoryId, Match.QuestionsPerTurn, avoid: RecentQuestions());
    }

    /// <summary>Shows the next question, giving up an open one, or shows the latest again with the clock still running.</summary>
    public Step GetStep(int index)
    {
        RequireTurn();
        var (round, steps) = (match.LatestRound, side.Turns[^1]);
        Refusal.If(round.CategoryId is null, ApiResultCode.PermissionNotAllowed, "اول موضوع این دور را انتخاب کن");
        if (index == steps.Count && index < Match.QuestionsPerTurn)
        {
            match.OpenStep?.Close(Player, world.Now);
            steps.Add(new Step { QuestionId = round.QuestionIds[index], StartedAt = world.Now });
            if (!Player.IsBot)
            {
                world.Schedule(new StepIsAbandoned(match.Id), AbandonedAfter);
            }
        }

        return index >= 0 && index == steps.Count - 1 ? steps[index] : throw NoSuchStep();
    }

    /// <summary>A step of the latest turn that has any, since an answer can be repeated after it has ended its turn.</summary>
    public Step StepAt(int index) =>
        side.Turns.LastOrDefault(steps => steps.Count > 0)?.ElementAtOrDefault(index) ?? throw NoSuchStep();

    /// <inheritdoc cref="Step.Answer"/>
    public MultipleChoice? Answer(Step step, MultipleChoice choice)
    {
        Refusal.If(step.Choice is { } given && given != choice, ApiResultCode.PermissionNotAllowed, "به این سوال جواب داده‌ای");
        var rightChoice = step.Answer(Player, choice, world.Now);
        MatchFlow.PassOnFinishedTurn(world, match);
        return rightChoice;
    }

    /// <summary>Tells the right choice, at the price of the question if it is still open.</summary>
    public MultipleChoice Reveal(int index)
    {
        var step = StepAt(index);
        step.Close(Player, world.Now);
        MatchFlow.PassOnFinishedTurn(world, match);
        return step.Question.Answer;
    }

    /// <summary>Plays what is left of the turn at the player's skill.</summary>
    public void PlayAsBot()
    {
        SelectCategory(match.LatestRound.CategoryId ?? world.RandomFor("topics").Pick(match.LatestRound.OfferedCategoryIds));
        for (var index = side.Turns[^1].Count; index < Match.QuestionsPerTurn; index++)
        {
            GetStep(index).AnswerAsBot(Player, world);
        }

        MatchFlow.PassOnFinishedTurn(world, match);
    }

    private static Refusal NoSuchStep() => new(ApiResultCode.NotFound, "این سوال پیدا نشد");

    private void RequireTurn()
    {
        Refusal.Unless(match.IsPlaying, ApiResultCode.GameTimeIsUp, "این رقابت تمام شده");
        Refusal.Unless(match.Mover == side, ApiResultCode.PermissionNotAllowed, "الان نوبت تو نیست");
    }

    private void RequireNoCategory() =>
        Refusal.If(match.LatestRound.CategoryId is not null, ApiResultCode.PermissionNotAllowed, "موضوع این دور انتخاب شده");

    private IEnumerable<int> RecentQuestions() => match.Sides.SelectMany(seated => world.Table<Match>().Untracked
        .Where(played => played.HasPlayer(seated.PlayerId))
        .TakeLast(MatchesRemembered)
        .SelectMany(played => played.Rounds.SelectMany(round => round.QuestionIds)));
}
