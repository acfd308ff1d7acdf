using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Home;

/// <summary>
/// Asks whether to pay and go on after a record game's miss. Its opener fills it, calls <see cref="SetValues"/>
/// and closes it.
/// </summary>
public sealed partial class RecordGameDialogbox : DialogBox
{
    private const double SecondsForVerdict = 0.9;

    public RecordGameDialogbox()
    {
        InitializeComponent();
        Background = Palette.Brush("Well");
        animator!.Add(OpenClip, AppearAfterVerdict);
        continueButton.Clicked += () => onContinue?.Invoke(model);
        cancellButton.Clicked += () => onCancell?.Invoke(model);
    }

    public GetStepServiceOutput model { get; private set; } = null!;

    public int? continueCoin { get; set; }

    public int stepCount { get; set; }

    public bool canContinue { get; set; }

    public Action<GetStepServiceOutput>? onContinue { get; set; }

    public Action<GetStepServiceOutput>? onCancell { get; set; }

    public RecordGameDialogbox Open(GetStepServiceOutput model)
    {
        Open();
        this.model = model;
        return this;
    }

    public void SetValues()
    {
        message = canContinue ? Strings.WantToContinueRecordGame : Strings.CanNotContinueRecordGame;
        continueButton.IsVisible = canContinue;
        coinText.Value = continueCoin ?? coinText.Value;
        stepCountText.Text = Strings.YourRecord.With(stepCount);
    }

    // The dialog covers the question, so it leaves the player a moment with the miss, in which it takes no click.
    private void AppearAfterVerdict(Tween clip)
    {
        form.IsEnabled = false;
        clip.Pause(SecondsForVerdict).To(0, _ => form.IsEnabled = true).FadeIn(this, 0.1).PopIn(form);
    }
}
