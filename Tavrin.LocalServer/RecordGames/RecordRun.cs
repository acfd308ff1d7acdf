using Tavrin.LocalServer.Leagues;

namespace Tavrin.LocalServer.RecordGames;

/// <summary>
/// A solo run of questions. A wrong answer or a time-out stops it, and then it is continued for coins or finished. The client
/// repeats a call whose answer it lost, so repeating one never charges or counts again.
/// </summary>
public sealed class RecordRun : Row
{
    /// <summary>A run that sees no new question for this long is over.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    public long PlayerId { get; init; }

    /// <summary>None for a run over all categories.</summary>
    public int? CategoryId { get; init; }

    public List<Step> Steps { get; init; } = [];

    /// <summary>The indexes of the failed steps that the player paid to go on from.</summary>
    public List<int> ContinuedSteps { get; init; } = [];

    public bool IsOver { get; set; }

    /// <summary>The record as the client shows it: every question left behind, including those paid for.</summary>
    public int Record => MayGoOn ? Steps.Count : Steps.Count - 1;

    private bool MayGoOn => Steps is [] or [.., { IsCorrect: true }] || ContinuedSteps.Contains(Steps.Count - 1);

    private bool IsStopped => !MayGoOn && !Steps[^1].IsOpen;

    private int? ContinuePrice => !IsOver && IsStopped && ContinuedSteps.Count < Economy.RecordGameContinues.Count
        ? Economy.RecordGameContinues[ContinuedSteps.Count]
        : null;

    /// <summary>Charges for a new run, which ends and replaces the player's last one.</summary>
    public static RecordRun Start(World world, Player player, int? categoryId)
    {
        var category = categoryId is { } id ? QuestionBank.Category(id) : null;
        var runs = world.Table<RecordRun>();
        var last = runs.FirstOrDefault(run => run.PlayerId == player.Id);

        // A run whose first question was never asked for has been paid for and not had.
        player.Spend(last is { IsOver: false, Steps: [] } ? 0 : Economy.RecordGame, "record game");
        if (last is not null)
        {
            last.Finish(world);
            runs.Remove(last);
        }

        var started = runs.Add(new RecordRun { PlayerId = player.Id, CategoryId = category?.Id });
        world.Push.UserUpdated(player);
        return started;
    }

    /// <summary>The player's own run; refused when the id names none.</summary>
    public static RecordRun Of(World world, Player player, long id) =>
        world.Table<RecordRun>().Find(id) is { } run && run.PlayerId == player.Id
            ? run
            : throw new Refusal(ApiResultCode.GameNotFound, "این بازی پیدا نشد");

    /// <summary>Deals the next question, or gives the latest one again.</summary>
    public Step Ask(World world, int index)
    {
        if (index == Steps.Count && MayGoOn && !IsOver)
        {
            Steps.Add(new Step { QuestionId = DrawQuestion(world.RandomFor("record-questions")), StartedAt = world.Now });
            world.Schedule(new Abandonment(Id), Patience);
        }

        RefuseIfOver();
        return Latest(index);
    }

    /// <summary>The step that the player is at; refused when the index names another.</summary>
    public Step Latest(int index) =>
        index >= 0 && index == Steps.Count - 1 ? Steps[index] : throw new Refusal(ApiResultCode.NotFound, "الان نوبت این سوال نیست");

    /// <summary>The price of going on, when the rules and the player's coins allow it.</summary>
    public int? ContinueOffer(Player player) => ContinuePrice <= player.Coins ? ContinuePrice : null;

    public void Continue(World world, Player player)
    {
        RefuseIfOver();
        if (!ContinuedSteps.Contains(Steps.Count - 1))
        {
            player.Spend(
                ContinuePrice ?? throw new Refusal(ApiResultCode.PermissionNotAllowed, "این بازی را نمی‌شود ادامه داد"),
                "record game continued");
            ContinuedSteps.Add(Steps.Count - 1);
            world.Schedule(new Abandonment(Id), Patience);
            world.Push.UserUpdated(player);
        }
    }

    /// <summary>Ends the run, unless it has ended, and enters its record in the leagues.</summary>
    public void Finish(World world)
    {
        if (IsOver)
        {
            return;
        }

        IsOver = true;
        world.Cancel(new Abandonment(Id));
        if (Steps is [.., var latest])
        {
            var player = world.Players[PlayerId];
            latest.Close(player, world.Now);
            Standings.Enter(world, player, League.Records(CategoryId), Record, Steps.Count(step => step.IsCorrect));
        }
    }

    private void RefuseIfOver() => Refusal.If(IsOver, ApiResultCode.GameTimeIsUp, "زمان این بازی تمام شده");

    /// <summary>No question comes twice until its whole category has been asked.</summary>
    private int DrawQuestion(Random random)
    {
        var category = CategoryId is { } id ? QuestionBank.Category(id) : random.Pick(QuestionBank.Categories);
        var asked = Steps.Where(step => step.Question.CategoryId == category.Id).Select(step => step.QuestionId);
        return QuestionBank.Draw(random, category.Id, count: 1, avoid: asked.TakeLast(category.Questions.Count - 1))[0];
    }

    private sealed record Abandonment(long RunId) : IScheduledWork
    {
        public void Run(World world) => world.Table<RecordRun>()[RunId].Finish(world);
    }
}
