/*
 * Passes the keys of two wrong choices from the judge's answer to Granted, while PaidHint handles
 * the request, the charge and the state of the button.
 */
namespace Tavrin.MiniGames;

/// <summary>The hint that takes two wrong choices away.</summary>
public class UseTwoWrongChoicesHint() : PaidHint("حذف دو گزینه", "scissors")
{
    public event Action<MultipleChoice[]>? Granted;

    public override int HintValue => AccountService.GetUseTwoWrongChoicesHintCost();

    protected override void Buy(IQuestionJudge judge) =>
        Purchase<MultipleChoice[]>(judge.UseToWrongChoicesHint, keys => Granted?.Invoke(keys));

    protected override void Charge() => GameHelperService.ConsumeUseTwoWrongChoicesHint();
}
