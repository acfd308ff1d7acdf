/*
 * Holds the player at a start button until the run's first question has arrived. RecordGameUI
 * calls SetData before Open; a click then shrinks the button, fetches step 0 and hands it to
 * RecordGameGameplayUI, which takes over the run.
 */
using Tavrin.Services.Models.RecordGame;

namespace Tavrin.Presentation.Play;

/// <summary>The quiet moment before a record run: its category and one large start button.</summary>
public sealed partial class ReadyRecordGameUI : RecordRunPage
{
    private const double StartButtonScale = 1.8;

    private long _gameId;

    public ReadyRecordGameUI()
    {
        InitializeComponent();
        startButton.Clicked += HideStartButton;
    }

    public void SetData(GetCategoriesServiceOutput data, long gameId)
    {
        _gameId = gameId;
        categoryCard.Set(data.ToCategory());
    }

    public override void OnOpen(bool initial)
    {
        AudioPlayer.instance?.Pause();
        // Undoes what HideStartButton left, a button that takes no clicks and has shrunk to
        // nothing, so that the page works for another run.
        startButton.IsHitTestVisible = true;
        startButton.SetScale(StartButtonScale);
    }

    public void HideStartButton()
    {
        // Clicks stop before the animation, or a second one while the button shrinks would fetch
        // the step twice.
        startButton.IsHitTestVisible = false;
        this.Animate().To(0.1, t => startButton.SetScale(StartButtonScale * (1 - t))).OnComplete(() => GetFirstStep(_gameId));
    }

    public void GetFirstStep(long gameId) =>
        ServiceRunner.Request<GetStepServiceOutput>(done => RecordGameService.GetStep(gameId, 0, done))
            .OnHandled(LeaveRun)
            .OnSuccess(step =>
            {
                AllowClose();
                var gameplay = Sibling<RecordGameGameplayUI>();
                gameplay.Open(recordGameUI, categoryCard.category);
                gameplay.StartGame(step);
            })
            .OtherwiseRestartOrQuit(() => GetFirstStep(gameId));
}
