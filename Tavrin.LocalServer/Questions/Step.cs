using Tavrin.WebApi.Models.Games;

namespace Tavrin.LocalServer.Questions;

/// <summary>One question as one player meets it, in any kind of game: its clock, its hints and its answer.</summary>
public sealed class Step
{
    public const int Seconds = 20;
    public const int ExtraSeconds = 15;

    // The client starts its clock once the question is on screen, and the answer has to travel back.
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    public int QuestionId { get; init; }

    public DateTime StartedAt { get; init; }

    public DateTime? EndedAt { get; set; }

    /// <summary>The final pick; none while the step is open or when its time ran out.</summary>
    public MultipleChoice? Choice { get; set; }

    public MultipleChoice[]? RemovedChoices { get; set; }

    public bool HasSecondChance { get; set; }

    /// <summary>The wrong pick that the second chance forgave.</summary>
    public MultipleChoice? ForgivenChoice { get; set; }

    public bool HasExtraTime { get; set; }

    public BankQuestion Question => QuestionBank.Question(QuestionId);

    public bool IsOpen => EndedAt is null;

    public bool IsCorrect => Choice == Question.Answer;

    /// <summary>An answer after this moment is late.</summary>
    public DateTime Deadline => TimeIsUpAt + Grace;

    private DateTime TimeIsUpAt => StartedAt.AddSeconds(Seconds + (HasExtraTime ? ExtraSeconds : 0));

    public bool TakesAnswer(DateTime now) => IsOpen && now <= Deadline;

    /// <summary>What is left on the clock; at least 1, because the client's timer cannot start from nothing.</summary>
    public int SecondsLeft(DateTime now) => Math.Max(1, (int)Math.Ceiling((TimeIsUpAt - now).TotalSeconds));

    /// <summary>The question as it is put, under the keys that every kind of game reads.</summary>
    public GetStepApiOutput ToModel(long gameId, int index, DateTime now) => new()
    {
        gameId = gameId,
        index = index,
        triviaQuestionId = QuestionId,
        question = Question.Text,
        choiceA = Question.Choices[0],
        choiceB = Question.Choices[1],
        choiceC = Question.Choices[2],
        choiceD = Question.Choices[3],
        time = SecondsLeft(now),
    };

    /// <summary>
    /// Takes a pick and returns the right choice, or null when the second chance forgives it. A late pick closes the step with
    /// no <see cref="Choice"/>. Picking again changes nothing, since the client repeats a pick whose answer it lost.
    /// </summary>
    public MultipleChoice? Answer(Player player, MultipleChoice choice, DateTime now)
    {
        if (now > Deadline)
        {
            Close(player, now);
        }
        else if (IsOpen && HasSecondChance && choice != Question.Answer && (ForgivenChoice ??= choice) == choice)
        {
            return null;
        }
        else
        {
            Close(player, now, choice);
        }

        return Question.Answer;
    }

    /// <summary>The reply to a pick: its model, inside a refusal when the time had run out. Return it, or the closing is undone.</summary>
    public object Verdict(object model) =>
        !IsOpen && Choice is null ? new Refusal(ApiResultCode.AnswerTimeIsUp, "زمانت تموم شد") { Model = model } : model;

    /// <summary>Ends the step, unless it has ended, and counts it in the player's statistics.</summary>
    public void Close(Player player, DateTime now, MultipleChoice? choice = null)
    {
        if (IsOpen)
        {
            // The client takes a step for unanswered unless it ends strictly after it starts.
            EndedAt = now > StartedAt ? now : StartedAt.AddMilliseconds(1);
            Choice = choice;
            player.CountAnswer(Question.CategoryId, IsCorrect);
        }
    }

    /// <summary>Answers as a bot does: rightly as often as its skill says.</summary>
    public void AnswerAsBot(Player bot, World world)
    {
        var random = world.RandomFor("bot-answers");
        Close(bot, world.Now, random.Chance(bot.Skill) ? Question.Answer : random.Pick(WrongChoices()));
    }

    public MultipleChoice[] RemoveTwoWrongChoices(Player player, World world)
    {
        Buy(player, world, Economy.TwoWrongChoicesHint, isOwned: RemovedChoices is not null, isExcluded: HasSecondChance);
        return RemovedChoices ??= [.. world.RandomFor("removed-choices").Pick(WrongChoices(), 2)];
    }

    public void AllowSecondChance(Player player, World world)
    {
        Buy(player, world, Economy.AnswerAgainHint, isOwned: HasSecondChance, isExcluded: RemovedChoices is not null);
        HasSecondChance = true;
    }

    /// <summary>Returns the seconds that are now left.</summary>
    public int AddExtraTime(Player player, World world)
    {
        Buy(player, world, Economy.ExtraTimeHint, isOwned: HasExtraTime, isExcluded: false);
        HasExtraTime = true;
        return SecondsLeft(world.Now);
    }

    private List<MultipleChoice> WrongChoices() => [.. Enum.GetValues<MultipleChoice>().Where(choice => choice != Question.Answer)];

    // A hint asked for again is free: the client charges itself only for the answer that reaches it.
    private void Buy(Player player, World world, int price, bool isOwned, bool isExcluded)
    {
        Refusal.Unless(TakesAnswer(world.Now), ApiResultCode.AnswerTimeIsUp, "زمان این سوال تمام شده");
        Refusal.If(isExcluded, ApiResultCode.PermissionNotAllowed, "برای این سوال کمک دیگری گرفته‌ای");
        player.Spend(isOwned ? 0 : price, $"hint for question {QuestionId}");
    }
}
