namespace Tavrin.MiniGames;

/// <summary>The hint that takes two wrong choices away.</summary>
public sealed class UseTwoWrongChoicesHint() : PaidHint("حذف دو گزینه", "scissors")
{
    public event Action<MultipleChoice[]>? Granted;

    public override int HintValue => AccountService.GetUseTwoWrongChoicesHintCost();

    protected override void Buy(IQuestionJudge judge) =>
        Purchase(runner => runner.Request<MultipleChoice[]>(judge.UseToWrongChoicesHint).OnSuccess(keys => Granted?.Invoke(keys)));
}
