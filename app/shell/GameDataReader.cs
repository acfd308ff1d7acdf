using Tavrin.Core.Utils;
using Tavrin.Services.Models.Startup.GameData;

namespace Tavrin.Presentation.Shell;

/// <summary>
/// The one owner of the readings of the game data: the launch's, the hubs' returns, the re-reads after an answer that did not
/// come, and the quiet read-backs. At most one reading is on its way; whoever asks while it is joins the next one, so that
/// every caller is answered once, with data that the server read after it asked. It alone counts the failures in a row, and
/// one prompt at a time tells of them.
/// </summary>
public sealed class GameDataReader(
    IStartupHelperService loader, IStartupService startupService, IAccountService accountService, ServiceRunner runner)
{
    /// <summary>How many times a quiet reading that failed is tried again, and the first of the growing waits between.</summary>
    public const int QuietTries = 5;

    public const double FirstQuietWait = 2;

    private const double QuietGathering = 1;

    private static readonly Retries QuietRetries = new("A quiet reading of the game data", QuietTries, FirstQuietWait);

    private Reading _next = new();
    private Reading? _onItsWay;
    private Reading? _quiet;
    private Failure? _failure;
    private int _failuresInARow;
    private int _sent;
    private int _taken;
    private int _sentBeforeTheAnswer;
    private int? _sentBeforeTheEnd;

    /// <summary>Raised after each reading that was taken, for the screens that show what it holds.</summary>
    public event Action? read;

    /// <summary>
    /// Whether a reading sent after a ranked match's last answer reached the server has been taken: it brought the rewards of
    /// a match that the answer ended, which the game must then not add itself.
    /// </summary>
    public bool HasReadTheRewards => _taken > _sentBeforeTheEnd;

    /// <summary>Whether a reading has been sent and not yet answered.</summary>
    private bool IsReading => _onItsWay is not null;

    /// <summary>
    /// A job that answers with the game data, read after this call: it joins the reading that has not been sent yet, which is
    /// the next one when another is on its way.
    /// </summary>
    public IEnumerator Read(Action<ServiceResponse<GameServiceOutput[]>> callback) => Join(_next, callback);

    /// <summary>
    /// Reads in the foreground, behind the progress box, and goes on once the screens show what was read. A failure prompts,
    /// once for all who asked for the same reading; its retry reads again for each of them.
    /// </summary>
    public void ReRead(Action then) => ReRead(then, static () => { });

    /// <summary>
    /// The same, as the read-back of a change: <paramref name="giveUp"/> gives the change up when the reading ends without
    /// going on, as its prompt quits or restarts, or the answer is the app's to take care of.
    /// </summary>
    public void ReRead(Action then, Action giveUp) =>
        runner.Request<GameServiceOutput[]>(Read)
            .OnSuccess(then)
            .OrGiveUp(giveUp)
            .Otherwise(response => PromptFailure(response, () => ReRead(then, giveUp), giveUp));

    /// <summary>Reads in the background for what a hub's pushes would have brought while it was away; a failure prompts.</summary>
    public void ReadInBackground(bool silently) =>
        Queue(silently, after: 0, failed => PromptFailure(failed, () => ReadInBackground(silently: false)));

    /// <summary>
    /// Reads quietly, to check figures that the game counted itself. A reading that fails is tried again a few times, each
    /// after a longer wait, and then left to the next push or page that asks.
    /// </summary>
    public void ReadQuietly()
    {
        // A quiet reading not yet sent answers this ask too. A moment's wait before it is sent lets a burst of such asks,
        // such as a row of messages that could not be read, share it.
        if (_quiet is { } quiet && quiet == _next)
        {
            return;
        }

        _quiet = _next;
        ReadQuietly(attempt: 1, after: QuietGathering);
    }

    /// <summary>
    /// Adds a reward that the game counts from a figure named earlier, and checks it by a quiet reading, as the server may
    /// have paid another.
    /// </summary>
    public void AddReward(int coins)
    {
        var account = accountService.RequireData();
        account.coins = account.coins.Plus(coins);
        ReadQuietly();
    }

    /// <summary>
    /// Notes that a question of a ranked match is put, before its answer can leave: a reading sent from now on may be read by
    /// the server before it counts the answer, or after, when an answer whose reply was lost is sent again.
    /// </summary>
    public void BeforeTheAnswer() => _sentBeforeTheAnswer = _sent;

    /// <summary>
    /// Notes that an answer reached the server, which rewards a match that it ends: a reading sent from now on brings the
    /// rewards.
    /// </summary>
    public void AfterTheAnswer() => _sentBeforeTheEnd = _sent;

    /// <summary>
    /// As a match's reward page closes: adds the rewards that the game counts itself, if it is given them and no reading has
    /// brought them, and checks them as the readings sent meanwhile require.
    /// </summary>
    public void SettleTheRewards(Action? addRewards)
    {
        if (addRewards is not null && !HasReadTheRewards)
        {
            addRewards();

            // A reading sent while the last answer was on its way may hold the rewards already, and one still on its way may
            // have been read before the match ended and would take them back: what the server has settles either.
            if (_sent > _sentBeforeTheAnswer)
            {
                ReadQuietly();
            }
            else
            {
                AfterOwnChange();
            }
        }

        _sentBeforeTheEnd = null;
    }

    /// <summary>
    /// Says that the game changed the player's figures itself. A reading on its way may have been read by the server before
    /// the change, and would undo it, so it is followed by another.
    /// </summary>
    public void AfterOwnChange()
    {
        if (IsReading)
        {
            ReadQuietly();
        }
    }

    /// <summary>
    /// Prompts for a reading that failed. While the prompt is open, any other failure joins it, and its retry reads again for
    /// each; from the second failure in a row on, it offers only a restart, whichever way it closes.
    /// </summary>
    /// <param name="response">The failure.</param>
    /// <param name="retry">What the prompt's retry does.</param>
    /// <param name="giveUp">What its quit or restart does first, for the asker that will not be answered.</param>
    public void PromptFailure(ServiceResponse response, Action retry, Action? giveUp = null)
    {
        // One that went with its scene, unanswered, holds no one.
        if (_failure is { prompt.messageBox.IsDestroyed: false } open)
        {
            open.retries += retry;
            open.giveUps += giveUp;
            return;
        }

        var restarts = _failuresInARow > 1 && response.resultCode != ApiResultCode.AlreadyLoggedIn;
        var prompt = response.resultCode == ApiResultCode.AlreadyLoggedIn
            ? runner.Prompt(Strings.CanNotLoginSimultaneously, RetryMode.RetryOrQuit)
            : runner.Prompt(response, restarts ? RetryMode.NoRetry : RetryMode.RetryOrQuit);
        var failure = _failure = new Failure(prompt, retry) { giveUps = giveUp };
        if (restarts)
        {
            prompt.messageBox.SetButtons(MessageBox.BTN_OK).SetLabels(ok: ServiceRunner.LabelOf(PromptButton.Restart));
        }

        // Forgotten as it closes, so that a failure that comes after is told, and its asker answered, by a prompt of its own.
        prompt.onRetry = () =>
        {
            Forget(failure);
            failure.retries?.Invoke();
        };
        prompt.onQuit = () =>
        {
            failure.giveUps?.Invoke();
            runner.Application.Quit();
        };
        prompt.onClose = () =>
        {
            Forget(failure);
            if (restarts)
            {
                _failuresInARow = 0;
                failure.giveUps?.Invoke();
                runner.Application.Restart();
            }
        };
    }

    private void ReadQuietly(int attempt, double after) => Queue(silently: true, after, failed =>
        QuietRetries.After(attempt, failed, (next, wait) => ReadQuietly(next, after: wait)));

    // Joins a reading now, and queues its job at once, so that the runner counts it as work to come, held back until its wait
    // is over. A failure that the app as a whole has not taken care of goes to the given action.
    private void Queue(bool silently, double after, Action<ServiceResponse> onFailure)
    {
        ServiceResponse? response = null;
        var job = Read(answer => response = answer);
        var task = runner.RunAsPreProcess(() => job, silently, AsyncTaskPriority.Low, nameof(GameDataReader));
        task.NotBefore = FrameLoop.Current.Time + after;
        task.onFinish = () =>
        {
            if (response is { isSucceeded: false, isHandled: false } failed)
            {
                onFailure(failed);
            }

            return true;
        };
    }

    private IEnumerator Join(Reading reading, Action<ServiceResponse<GameServiceOutput[]>> callback)
    {
        // The runner runs one job at a time, so a reading that a job joined is, by the time that job runs, either still to be
        // sent or answered. One that is still marked as on its way was cut off, by an exception in the job that sent it, and
        // is sent again.
        if (reading.response is null)
        {
            if (_onItsWay is not null)
            {
                Log.Warning("A reading of the game data was cut off; it is sent again");
            }

            yield return Send(reading);
        }

        callback(reading.response!);
    }

    private IEnumerator Send(Reading reading)
    {
        _onItsWay = reading;
        if (_next == reading)
        {
            _next = new Reading();
        }

        var number = ++_sent;
        yield return loader.GetGameData(response => reading.response = response);
        _onItsWay = null;
        Count(reading.response!, number);
        if (reading.response is { isSucceeded: true })
        {
            read?.Invoke();

            // The server may have read its figure before a change of the coins that came while the answer was away.
            if (startupService.isCoinFigureStale)
            {
                ReadQuietly();
            }
        }
    }

    // Every failure counts, whoever asked, but network trouble and a login on another device, which a restart would not mend.
    private void Count(ServiceResponse<GameServiceOutput[]> response, int number)
    {
        if (response is { isSucceeded: true, output: not null })
        {
            _taken = Math.Max(_taken, number);
            _failuresInARow = 0;
        }
        else if (!response.isNetworkError && !response.isInternetNotReachable && response.resultCode != ApiResultCode.AlreadyLoggedIn)
        {
            _failuresInARow++;
        }
    }

    private void Forget(Failure failure)
    {
        if (_failure == failure)
        {
            _failure = null;
        }
    }

    private sealed class Reading
    {
        public ServiceResponse<GameServiceOutput[]>? response;
    }

    private sealed class Failure(MessageBoxResult prompt, Action retry)
    {
        public MessageBoxResult prompt { get; } = prompt;

        public Action? retries { get; set; } = retry;

        public Action? giveUps { get; set; }
    }
}
