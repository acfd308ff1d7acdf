namespace Tavrin.MiniGames;

/// <summary>The hint that allows a second pick. It acts on the server, which withholds the right choice once.</summary>
public class AllowAnsweringMultipleTimeHint() : PaidHint("شانس دوباره", "counterclockwise-arrows-button")
{
    public override int HintValue => AccountService.GetAllowAnsweringMultipleTimeCost();

    protected override void Buy(IQuestionJudge judge) => Purchase(judge.AllowAnsweringMultipleTime);

    protected override void Charge() => GameHelperService.ConsumeAllowAnsweringMultipleTime();
}
