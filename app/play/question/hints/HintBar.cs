using Avalonia.Controls.Primitives;

namespace Tavrin.MiniGames;

/// <summary>The three hints of a question. Asking for one of the first two rules the other out, even if it fails.</summary>
public sealed class HintBar : UniformGrid
{
    public HintBar(UseTwoWrongChoicesHint twoWrongChoices, AllowAnsweringMultipleTimeHint answerAgain, ExtraTime extraTime)
    {
        (useTwoWrongChoicesHint, allowAnsweringMultipleTimeHint, this.extraTime) = (twoWrongChoices, answerAgain, extraTime);
        (Rows, ColumnSpacing) = (1, 16);
        All = [twoWrongChoices, answerAgain, extraTime];
        Children.AddRange(All);
        twoWrongChoices.Asked += () => RuleOut(answerAgain);
        answerAgain.Asked += () => RuleOut(twoWrongChoices);
        All.ForEach(hint => hint.Bought += () => All.ForEach(other => other.SetButtonInteractable()));
    }

    public UseTwoWrongChoicesHint useTwoWrongChoicesHint { get; }

    public AllowAnsweringMultipleTimeHint allowAnsweringMultipleTimeHint { get; }

    public ExtraTime extraTime { get; }

    public List<PaidHint> All { get; }

    public void SetDefaultValues(IQuestionJudge judge) => All.ForEach(hint => hint.SetDefaultValues(judge));

    public void Disable() => All.ForEach(hint => hint.Withdraw());

    // The rival's button goes dark at once, or it would stay lit and dead should the request fail.
    private static void RuleOut(PaidHint rival)
    {
        rival.CanUse = false;
        rival.SetButtonInteractable();
    }
}
