using Tavrin.Core.Utils;
using Tavrin.WebApi.Infrastructure;
namespace Tavrin.Presentation.Shell;

/// <summary>
/// Runs the pages' server calls one at a time behind a progress box, and turns their failures into prompts. One box serves
/// the whole queue: the first foreground task to end while it is open closes it.
/// </summary>
public sealed class ServiceRunner : AppObject
{
    private const double SecondsBetweenRuns = 1;

    private readonly IApplicationService _applicationService;
    private readonly IPendingRequestService _pendingRequests;

    // The choices whose answers have come and whose copies are held only while they are read back or offered again.
    private readonly HashSet<IChoice> _open = [];

    // The copy that a prompt's retry hands on to the request that it makes, until that request takes it.
    private (string? RequestId, bool IsLeft) _handedOn;

    public ServiceRunner(IApplicationService applicationService, IPendingRequestService pendingRequests)
    {
        _applicationService = applicationService;
        _pendingRequests = pendingRequests;

        // Only a request cut off on its way by the game's end is sent again at the next start; a quit ends the game by closing
        // its window, whose end gives the open choices up (see TavrinGame.Dispose).
        applicationService.onRestart += GiveUpOpenChoices;
    }

    /// <summary>A player's choice that its page request carries until it ends.</summary>
    internal interface IChoice
    {
        /// <summary>Ends the choice, and drops its copy.</summary>
        void GiveUp();
    }

    /// <summary>Raised, with the silent mode and the priority, when a task is queued other than as a preprocess.</summary>
    public event Action<bool, AsyncTaskPriority>? onRunning;

    public ErrorMessageResolver errorMessageResolver { get; } = new();

    public AsyncTaskQueue queue { get; } = new();

    /// <summary>The open progress box. One that went down with its scene counts as none.</summary>
    public ProgressBox? currentProgressBox
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    internal IApplicationService Application => _applicationService;

    internal IPendingRequestService PendingRequests => _pendingRequests;

    /// <summary>How many choices are being read back or offered again.</summary>
    public int openChoices => _open.Count;

    public static string? SuffixRetryText(string? message, RetryMode retryMode) =>
        retryMode == RetryMode.NoRetry ? message : $"{message}\n{Strings.Retry}";

    /// <summary>The label of a prompt's button that does this.</summary>
    public static string LabelOf(PromptButton button) => button switch
    {
        PromptButton.Retry => Strings.RetryButton,
        PromptButton.Restart => Strings.RestartButton,
        PromptButton.Back => Strings.BackButton,
        PromptButton.Quit => Strings.QuitButton,
        _ => Strings.CancelButton,
    };

    /// <summary>Queues a service operation at high priority; say what to do with its answer in the same statement.</summary>
    public PageRequest<ServiceResponse> Request(Func<Action<ServiceResponse>, IEnumerator> operation, bool silentMode = false) =>
        new(this, operation, silentMode);

    /// <inheritdoc cref="Request"/>
    public PageRequest<ServiceResponse<TOutput>> Request<TOutput>(
        Func<Action<ServiceResponse<TOutput>>, IEnumerator> operation, bool silentMode = false) => new(this, operation, silentMode);

    public AsyncTask Run(IEnumerator job, bool silentMode, AsyncTaskPriority priority)
    {
        onRunning?.Invoke(silentMode, priority);
        if (priority == AsyncTaskPriority.High && !silentMode && currentProgressBox is null)
        {
            ShowProgressBox();
        }

        return queue.Enqueue(job, silentMode, priority);
    }

    public AsyncTask RunAsLowPriority(Func<IEnumerator> job, string? tag)
    {
        onRunning?.Invoke(true, AsyncTaskPriority.Low);
        return queue.Enqueue(job, silentMode: true, AsyncTaskPriority.Low, tag);
    }

    /// <summary>Only queues, so that a handler of <see cref="onRunning"/> can add work without raising it again.</summary>
    public AsyncTask RunAsPreProcess(Func<IEnumerator> job, bool silentMode, AsyncTaskPriority priority, string? tag) =>
        queue.Enqueue(job, silentMode, priority, tag);

    public MessageBoxResult Prompt(ServiceResponse response, RetryMode retryModeOnError) =>
        Prompt(errorMessageResolver.Resolve(response), retryModeOnError);

    /// <summary>
    /// An error prompt. One that offers a retry has two buttons: yes, which retries, and no, which cancels, or in
    /// <see cref="RetryMode.RetryOrQuit"/> ends the game; set <see cref="MessageBoxResult.onQuit"/> to do so.
    /// </summary>
    public MessageBoxResult Prompt(string? message, RetryMode retryModeOnError, MessageType messageType = MessageType.Error) =>
        Prompt(message, retryModeOnError, PromptButton.Retry, DeclineOf(retryModeOnError), messageType);

    /// <summary>An error prompt whose yes and no buttons say what they do; a restart asks so in place of a retry.</summary>
    public MessageBoxResult Prompt(
        string? message,
        RetryMode retryModeOnError,
        PromptButton yes,
        PromptButton no,
        MessageType messageType = MessageType.Error)
    {
        var text = OutsideText.ForDisplay(message, OutsideText.Message);
        if (retryModeOnError == RetryMode.NoRetry)
        {
            var plain = Messages.Show(Strings.MessageBoxErrorTitle, text, MessageBox.BTN_OK_CANCEL, messageType);
            return new MessageBoxResult(plain, retryModeOnError);
        }

        var shown = yes == PromptButton.Restart ? $"{text}\n{Strings.RestartQuestion}" : SuffixRetryText(text, retryModeOnError);
        var box = Messages.Show(Strings.MessageBoxErrorTitle, shown, MessageBox.BTN_YES_NO, messageType)
            .SetLabels(yes: LabelOf(yes), no: LabelOf(no));
        return new MessageBoxResult(box, retryModeOnError);
    }

    /// <summary>What declining a prompt of this mode does when the caller gives it nothing else to do.</summary>
    public static PromptButton DeclineOf(RetryMode mode) =>
        mode == RetryMode.RetryOrQuit ? PromptButton.Quit : PromptButton.Cancel;

    public ProgressBox ShowProgressBox()
    {
        var box = DialogBoxManager.Get<ProgressBox>(Strings.ProgressBox);
        box.Open();
        return currentProgressBox = box;
    }

    /// <summary>Closes the progress box and calls back when it has closed, or at once if none is open.</summary>
    public void HideProgressBox(Action? onClose = null)
    {
        if (currentProgressBox is { } box)
        {
            currentProgressBox = null;
            box.Close().onClose += _ => onClose?.Invoke();
        }
        else
        {
            onClose?.Invoke();
        }
    }

    internal void Hold(IChoice choice) => _open.Add(choice);

    internal void Forget(IChoice choice) => _open.Remove(choice);

    internal void HandOn(string? requestId) => _handedOn = (requestId, true);

    internal string? TakeHandedOn()
    {
        var (requestId, isLeft) = _handedOn;
        _handedOn = default;
        return isLeft ? requestId : null;
    }

    /// <summary>Says whether a request took the copy handed on, and hands on no more.</summary>
    internal bool EndHandOn()
    {
        var isTaken = !_handedOn.IsLeft;
        _handedOn = default;
        return isTaken;
    }

    protected override void OnFirstFrame() => this.StartJob(Loop());

    /// <summary>
    /// Gives up every choice that is read back or offered again, as the game restarts or ends: the player left it unanswered.
    /// A change still on its way is left, as cut off by the game's end, for the next start to send again.
    /// </summary>
    internal void GiveUpOpenChoices()
    {
        foreach (var choice in _open.ToList())
        {
            choice.GiveUp();
        }
    }

    private static IEnumerator Steps(AsyncTask task)
    {
        yield return task.job();
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            if (NextDueTask() is not { } task)
            {
                yield return Wait.Until(() => NextDueTask() is not null);
                continue;
            }

            // As a job of its own, so that an exception in it ends that job and not this loop.
            task.Prepare();
            if (this.StartJob(Steps(task)) is { IsDone: false } job)
            {
                yield return job;
            }

            if (!task.silentMode && currentProgressBox is { } box)
            {
                HideProgressBox(task.Finish);
                yield return Wait.Until(() => task.disposed.HasValue || box.IsDestroyed);
            }

            if (task.disposed is null)
            {
                task.Finish();
            }

            if (task.disposed is true)
            {
                queue.Remove(task);
            }
            else
            {
                task.NotBefore = FrameLoop.Current.Time + SecondsBetweenRuns;
            }
        }
    }

    private AsyncTask? NextDueTask() =>
        queue.count == 0 ? null : queue.items.FirstOrDefault(static task => task.NotBefore <= FrameLoop.Current.Time);
}
