namespace Tavrin.MiniGames;

/// <summary>The three hints of a question. Asking for one of the first two rules the other out, even if it fails.</summary>
public sealed partial class HintBar : Component
{
    public HintBar()
    {
        InitializeComponent();
        All = [useTwoWrongChoicesHint, allowAnsweringMultipleTimeHint, extraTime];
        useTwoWrongChoicesHint.Asked += () => allowAnsweringMultipleTimeHint.CanUse = false;
        allowAnsweringMultipleTimeHint.Asked += () => useTwoWrongChoicesHint.CanUse = false;
        All.ForEach(hint => hint.Bought += () => All.ForEach(other => other.SetButtonInteractable()));
    }

    public List<PaidHint> All { get; }

    public void SetDefaultValues(IQuestionJudge judge) => All.ForEach(hint => hint.SetDefaultValues(judge));

    public void Disable() => All.ForEach(hint => hint.SetDefaultValues(judge: null));
}
