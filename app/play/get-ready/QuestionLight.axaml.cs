/*
 * Draws the state of one question as style classes, an icon and a pulsing highlight. Setting the
 * state updates them all and calls RestartPulse, which OnEnable calls too, while OnDisable stops
 * the pulse. So the pulse starts only while the light is active and highlighted.
 */
namespace Tavrin.Presentation.Play;

/// <summary>A disc that shows how one question went. It takes the size that it is given.</summary>
public sealed partial class QuestionLight : Component
{
    private const double FadeSeconds = 0.5;

    private Tween? _pulse;

    public QuestionLight() => InitializeComponent();

    public Ease ease { get; set; } = Ease.InOutCirc;

    public QuestionLightState state
    {
        get;
        set
        {
            field = value;
            image.Classes.Set("right", value == QuestionLightState.Correct);
            image.Classes.Set("wrong", value == QuestionLightState.Wrong);
            image.Classes.Set("next", value == QuestionLightState.Highlight);
            mark.Kind = value switch
            {
                QuestionLightState.Correct => "check-bold",
                QuestionLightState.Wrong => "x-bold",
                _ => null,
            };
            highlightImage.IsVisible = value == QuestionLightState.Highlight;
            RestartPulse();
        }
    }

    public static QuestionLightState StateOf(bool rightAnswered) =>
        rightAnswered ? QuestionLightState.Correct : QuestionLightState.Wrong;

    protected override void OnEnable() => RestartPulse();

    protected override void OnDisable() => _pulse?.Stop();

    private void RestartPulse()
    {
        // Stopped first, or two pulses would write the same opacity. The opacity is then reset,
        // since a pulse can stop halfway through a fade.
        _pulse?.Stop();
        highlightImage.Opacity = 1;
        if (IsActive && state == QuestionLightState.Highlight)
        {
            // Fades out from 1 to 0 and back in to 1, so the one-second loop joins without a jump.
            _pulse = this.Animate()
                .To(FadeSeconds, t => highlightImage.Opacity = 1 - t, ease)
                .To(FadeSeconds, t => highlightImage.Opacity = t, ease)
                .Loop();
        }
    }
}
