using Tavrin.Core.Tutorials;

namespace Tavrin.Presentation.Home;

/// <summary>Explains a counter of the header, then points at the ranked-match button, whose icon beats.</summary>
public sealed class SecondRankedMatchTutorial : CounterThenButtonTutorial
{
    public Control? energiesHeaderButton { get; set; }

    public GameButton? rankedMatchButton { get; set; }

    public Control? rankedMatchButtonIcon { get; set; }

    /// <summary>The icon's scale by the seconds since the second phase began.</summary>
    public Func<double, double> rankedMatchButtonIconAnimation { get; init; } =
        static seconds => 1 + (0.08 * Math.Sin(Math.Tau * seconds));

    public TutorialTextbox energiesHeaderTextbox => CounterTextbox;

    public TutorialTextbox rankedMatchTextbox => ButtonTextbox;

    protected override (Control? Counter, GameButton? Button) Targets => (energiesHeaderButton, rankedMatchButton);

    protected override void PointAtButton()
    {
        base.PointAtButton();
        this.StartJob(AnimateIcon());
    }

    // The animation is a job, and ends with the overlay.
    protected override void OnDisable()
    {
        base.OnDisable();
        rankedMatchButtonIcon?.SetScale(1);
    }

    private IEnumerator AnimateIcon()
    {
        var start = FrameLoop.Current.Time;
        while (true)
        {
            rankedMatchButtonIcon?.SetScale(rankedMatchButtonIconAnimation(FrameLoop.Current.Time - start));
            yield return Wait.NextFrame;
        }
    }
}
