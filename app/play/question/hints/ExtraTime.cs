using Tavrin.Domain.MultiChoice;

namespace Tavrin.MiniGames;

/// <summary>The hint that winds the timer up again.</summary>
public class ExtraTime() : PaidHint("زمان اضافه", "hourglass-not-done")
{
    /// <summary>Raised with the question's new total of seconds.</summary>
    public event Action<int>? Granted;

    public override int HintValue => AccountService.GetExtraTimeHelpCost();

    protected override void Buy(IQuestionJudge judge) =>
        Purchase<MultiChoiceUseExtraTimeOutput>(judge.UseExtraTime, output => Granted?.Invoke(output.remainingSeconds));

    protected override void Charge() => GameHelperService.ConsumeExtraTimeHelp();
}
