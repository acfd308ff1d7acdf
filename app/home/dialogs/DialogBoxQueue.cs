namespace Tavrin.Presentation.Home;

/// <summary>Opens dialogs one at a time, and only while the game menu is on screen. Its entries outlive scenes.</summary>
public sealed class DialogBoxQueue : AppObject
{
    private readonly Queue<QueuedDialog> _queue = new();
    private HomePageUI? _homePageUI;

    /// <param name="onOpening">Opens the dialog and returns it.</param>
    public QueuedDialog Enqueue(Func<DialogBox> onOpening)
    {
        var entry = new QueuedDialog(onOpening);
        _queue.Enqueue(entry);
        return entry;
    }

    public void SetHomePageUI(HomePageUI? homePageUI) => _homePageUI = homePageUI ?? _homePageUI;

    protected override void OnFirstFrame() => this.StartJob(OpenInTurn());

    private IEnumerator OpenInTurn()
    {
        while (true)
        {
            if (HomeReadyForDialog() is { } home)
            {
                var entry = _queue.Dequeue();
                entry.Open();

                // A dialog that goes down with its scene never closes.
                yield return Wait.Until(() => entry.disposed || home.IsDestroyed);
            }
            else
            {
                yield return Wait.While(() => HomeReadyForDialog() is null);
            }
        }
    }

    private HomePageUI? HomeReadyForDialog() =>
        _queue.Count > 0 && _homePageUI is { IsDestroyed: false } home && home.GetActiveRootPage()?.stack.FirstOrDefault() is GameMenuUI
            ? home
            : null;
}
