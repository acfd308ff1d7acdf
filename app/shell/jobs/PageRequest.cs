using System.Net;

namespace Tavrin.Presentation.Shell;

/// <summary>
/// A page's queued request and what the page does with each kind of answer. Exactly one branch runs, tested in the order
/// handled, succeeded, unknown outcome, known result code, anything else; none runs if the scene that asked is gone by then.
/// </summary>
/// <example>
/// <code>
/// _serviceRunner.Request&lt;FriendList&gt;(_accountService.GetFriends)
///     .OnSuccess(ShowFriends)
///     .On(ApiResultCode.NotFound, ShowEmptyList)
///     .OtherwisePrompt(RetryMode.RetryOrQuit, retry: LoadFriends);
/// </code>
/// </example>
public sealed class PageRequest<TResponse> : ServiceRunner.IChoice
    where TResponse : ServiceResponse
{
    private readonly ServiceRunner _runner;
    private readonly DialogBoxManager? _scene = DialogBoxManager.current;
    private readonly Dictionary<ApiResultCode, Action<TResponse>> _byCode = [];

    // The copy of an earlier request of the same choice that a prompt's retry handed to this one.
    private readonly string? _handedOn;
    private TResponse? _response;
    private Action<TResponse>? _first;
    private Func<bool> _isWanted = static () => true;
    private Action? _onHandled;
    private Action<TResponse>? _otherwise;
    private HttpStatusCode? _ignoredStatus;
    private ReadBack? _reRead;
    private Func<bool>? _isDone;
    private Action? _ifDone;
    private ApiResultCode[] _alreadyDone = [];
    private Action? _giveUpOther;
    private Life _life;
    private int _readings;

    internal PageRequest(ServiceRunner runner, Func<Action<TResponse>, IEnumerator> operation, bool silentMode)
    {
        _runner = runner;
        _handedOn = runner.TakeHandedOn();
        runner.Run(operation(response => _response = response), silentMode, AsyncTaskPriority.High).onFinish = Finish;
    }

    /// <summary>Where the player's choice that this request carries stands.</summary>
    internal enum Life
    {
        /// <summary>The request is queued or on its way.</summary>
        Asked,

        /// <summary>Its answer left the change unsure, and what it may have changed is being read again.</summary>
        ReadingBack,

        /// <summary>A prompt offers the choice again.</summary>
        Offered,

        /// <summary>The choice has ended, in one of the ways of <see cref="End"/>.</summary>
        Settled,
    }

    /// <summary>How the choice ended.</summary>
    internal enum End
    {
        None,

        /// <summary>The server's verdict came, and its branch ran without offering the choice again.</summary>
        Answered,

        /// <summary>Read back as made: the page shows the server's figures.</summary>
        ShownAsMade,

        /// <summary>Sent again by the prompt's retry, under the same id; that request carries the choice on.</summary>
        OfferedAgain,

        /// <summary>Declined, left as read, or gone with its page: never sent again.</summary>
        GivenUp,
    }

    /// <summary>How the choice ended, once it is settled.</summary>
    internal End end { get; private set; }

    internal Action<TResponse>? Success { get; set; }

    internal Func<TResponse, bool> IsUsable { get; set; } = static _ => true;

    // Read back once its answer was unsure: its prompt then says that no answer came, and its retry reads first.
    private bool IsReadBack => _readings > 0;

    /// <summary>Drops the answer, and the player's reply to its prompt, once the condition no longer holds.</summary>
    public PageRequest<TResponse> While(Func<bool> isWanted)
    {
        _isWanted = isWanted;
        return this;
    }

    /// <summary>Runs for every answer, before its branch.</summary>
    public PageRequest<TResponse> OnAnswer(Action<TResponse> action)
    {
        _first += action;
        return this;
    }

    /// <summary>Runs for every answer that is not a success, a handled one included, before its branch.</summary>
    public PageRequest<TResponse> OnFailure(Action action) => OnAnswer(response =>
    {
        if (!IsSuccess(response))
        {
            action();
        }
    });

    /// <summary>Runs when the app as a whole has already reacted to the answer.</summary>
    public PageRequest<TResponse> OnHandled(Action action)
    {
        _onHandled += action;
        return this;
    }

    public PageRequest<TResponse> OnSuccess(Action action)
    {
        Success += _ => action();
        return this;
    }

    public PageRequest<TResponse> On(ApiResultCode code, Action action) => On(code, _ => action());

    /// <summary>Answers a result code with its fixed message, in an error prompt without retry.</summary>
    public PageRequest<TResponse> On(ApiResultCode code, string message, Action? afterPrompt = null) =>
        On(code, () => _runner.Prompt(message, RetryMode.NoRetry).onClose = afterPrompt);

    public PageRequest<TResponse> On(ApiResultCode code, Action<TResponse> action)
    {
        _byCode[code] = action;
        return this;
    }

    /// <summary>
    /// For a request that changes something on the server. When its answer leaves unknown whether the change was made, or
    /// refuses with a code that says it was made already, <paramref name="reRead"/> runs in place of the failure branches: the
    /// page reads again what the request may have changed. Its <c>then</c> runs the failure branch that would have run, as
    /// after a reading that did not show the change; a page that goes on as it read calls its <c>giveUp</c> instead. The copy
    /// of the request is kept until then: a branch that offers the choice again keeps it for its retry, which goes out under
    /// the same id, and the server answers it, if it acted meanwhile, with the answer that it gave then. Any other end drops it.
    /// </summary>
    public PageRequest<TResponse> ReReadIfUnsure(ReadBack reRead, params ApiResultCode[] alreadyDone) =>
        ReadsBack(reRead, isDone: null, ifDone: null, alreadyDone);

    /// <summary>
    /// The same, for a page that can tell from what it read whether the change was made: once <paramref name="reRead"/> has
    /// read, the page goes on with <paramref name="ifDone"/> if <paramref name="isDone"/> says so, and the choice ends there,
    /// so that the same choice made again afterwards is a new request; else the failure branch runs.
    /// </summary>
    public PageRequest<TResponse> ReReadIfUnsure(ReadBack reRead, Func<bool> isDone, Action ifDone, params ApiResultCode[] alreadyDone) =>
        ReadsBack(reRead, isDone, ifDone, alreadyDone);

    /// <summary>
    /// For a reading made for the read-back of another change: <paramref name="giveUp"/> gives that change up whenever this
    /// reading ends without going on, as its page dropped the answer, the app took care of it, or its prompt was answered with
    /// anything but a retry that the page still wants. A branch of its own that does not go on calls it itself.
    /// </summary>
    public PageRequest<TResponse> OrGiveUp(Action giveUp)
    {
        _giveUpOther = giveUp;
        return this;
    }

    /// <summary>Passes over a failure with this status in silence.</summary>
    public PageRequest<TResponse> IgnoreHttpStatus(HttpStatusCode status)
    {
        _ignoredStatus = status;
        return this;
    }

    /// <summary>What any other failure does. Without one of the "Otherwise" calls it is passed over in silence.</summary>
    public void Otherwise(Action<TResponse> action) => _otherwise = action;

    /// <summary>
    /// Prompts with the failure's own message, whose yes sends the request again. In <see cref="RetryMode.RetryOrQuit"/>,
    /// declining ends the app, and its button says so.
    /// </summary>
    /// <param name="mode">The prompt's buttons.</param>
    /// <param name="retry">What yes does.</param>
    /// <param name="dismiss">What any other answer does; given, it takes the place of quitting, and its button cancels.</param>
    public void OtherwisePrompt(RetryMode mode, Action? retry = null, Action? dismiss = null)
    {
        var no = dismiss is null ? ServiceRunner.DeclineOf(mode) : PromptButton.Cancel;
        Otherwise(response => Prompt(response, mode, retry, dismiss, PromptButton.Retry, no));
    }

    /// <summary>Prompts with retry, which sends the request again, or back: <paramref name="back"/> leaves the page.</summary>
    public void OtherwisePromptOrBack(Action retry, Action back) =>
        Otherwise(response => Prompt(response, RetryMode.RetryOrCancel, retry, back, PromptButton.Retry, PromptButton.Back));

    /// <summary>
    /// Prompts with retry or quit. Where nothing was sent, retry repeats the call; else the request may have been carried out,
    /// and the prompt offers to restart the app in its place, which gives the choice up. Once the server has been read again,
    /// what the game shows is the server's: the prompt says that no answer came and offers the choice again, and declining
    /// only closes it.
    /// </summary>
    public void OtherwiseRestartOrQuit(Action retryIfOffline) => OtherwiseRestartOr(RetryMode.RetryOrQuit, retryIfOffline);

    /// <summary>Like <see cref="OtherwiseRestartOrQuit"/>, except that declining only closes the prompt.</summary>
    public void OtherwiseRestartOrCancel(Action retryIfOffline) => OtherwiseRestartOr(RetryMode.RetryOrCancel, retryIfOffline);

    void ServiceRunner.IChoice.GiveUp() => GiveUp();

    private void OtherwiseRestartOr(RetryMode mode, Action retryIfOffline) => Otherwise(response =>
    {
        if (IsReadBack)
        {
            Prompt(response, RetryMode.RetryOrCancel, retryIfOffline, dismiss: null, PromptButton.Retry, PromptButton.Cancel);
            return;
        }

        var offline = response.isInternetNotReachable;
        Prompt(
            response,
            mode,
            offline ? retryIfOffline : _runner.Application.Restart,
            dismiss: null,
            offline ? PromptButton.Retry : PromptButton.Restart,
            ServiceRunner.DeclineOf(mode));
    });

    private void Prompt(TResponse response, RetryMode mode, Action? retry, Action? dismiss, PromptButton yes, PromptButton no)
    {
        var message = IsReadBack && !response.isSucceeded
            ? _runner.errorMessageResolver.ResolveAfterReadBack(response)
            : _runner.MessageOf(response);
        var prompt = _runner.Prompt(message, mode, yes, no);
        MoveTo(Life.Offered);

        // Retry sends the same choice again under the copy's id; a restart in its place, like any other answer, gives the
        // choice up. The request may still reach the server after the reading that did not show it made, so a choice made
        // again reads once more first and is sent only if the change is still not there, and a choice given up shows what a
        // last reading finds.
        prompt.onRetry = yes == PromptButton.Restart || retry is null
            ? GiveUpThen(IfWanted(retry))
            : () => OfferedAgain(retry);
        prompt.onOK = prompt.onCancel = GiveUpThen(IfWanted(ReadAgainThen(dismiss)));
        prompt.onQuit = GiveUpThen(dismiss is null ? _runner.Application.Quit : IfWanted(dismiss));
    }

    private void OfferedAgain(Action retry)
    {
        if (_life != Life.Offered)
        {
            return;
        }

        if (!IsWanted())
        {
            GiveUp();
        }
        else if (IsReadBack)
        {
            ReadBackThen(() =>
            {
                if (_isDone?.Invoke() == true)
                {
                    ShownAsMade();
                }
                else
                {
                    HandOn(retry);
                }
            });
        }
        else
        {
            HandOn(retry);
        }
    }

    // The copy goes with the choice sent again: the request that the retry makes carries it on, and ends it in turn.
    private void HandOn(Action retry)
    {
        _runner.HandOn(_response?.requestId);
        retry();
        if (_runner.EndHandOn())
        {
            MoveTo(Life.Settled, End.OfferedAgain);
        }
        else
        {
            // The page made no request of it, as its retry found the choice no longer there to make.
            GiveUp();
        }
    }

    private Action? ReadAgainThen(Action? dismiss)
    {
        if (!IsReadBack || _reRead is not { } reRead)
        {
            return dismiss;
        }

        // The choice is given up by then; a change that the reading shows made is shown all the same.
        return () =>
        {
            reRead(
                () =>
                {
                    if (_isDone?.Invoke() == true && IsWanted())
                    {
                        _ifDone?.Invoke();
                    }
                },
                static () => { });
            dismiss?.Invoke();
        };
    }

    private PageRequest<TResponse> ReadsBack(ReadBack reRead, Func<bool>? isDone, Action? ifDone, ApiResultCode[] alreadyDone)
    {
        _reRead = reRead;
        _isDone = isDone;
        _ifDone = ifDone;
        _alreadyDone = alreadyDone;
        return this;
    }

    // Reads back through the page's reading, which ends once, either way. An end that comes after the choice has moved on,
    // by another reading or by the runner giving it up at a restart, is ignored.
    private void ReadBackThen(Action then)
    {
        MoveTo(Life.ReadingBack);
        var reading = ++_readings;
        _reRead!(
            () =>
            {
                if (_life != Life.ReadingBack || reading != _readings)
                {
                    return;
                }

                if (IsWanted())
                {
                    then();
                }
                else
                {
                    GiveUp();
                }
            },
            () =>
            {
                if (_life == Life.ReadingBack && reading == _readings)
                {
                    GiveUp();
                }
            });
    }

    private void ShownAsMade()
    {
        MoveTo(Life.Settled, End.ShownAsMade);
        _ifDone?.Invoke();
    }

    private void GiveUp()
    {
        MoveTo(Life.Settled, End.GivenUp);
        GiveUpOther();
    }

    private void GiveUpOther()
    {
        var giveUpOther = _giveUpOther;
        _giveUpOther = null;
        giveUpOther?.Invoke();
    }

    private Action GiveUpThen(Action? action) => () =>
    {
        GiveUp();
        action?.Invoke();
    };

    /// <summary>
    /// The one rule of the copy: it is kept while the choice may still go out under its id, that is while its request is on its
    /// way, its unsure answer is being read back, or a prompt offers it again, and it goes on with the retry that sends it
    /// again. At any other end it is dropped, once its request has ended, so that it is never sent again, at a restart or a
    /// launch, and the same choice made afterwards is a new request.
    /// </summary>
    private void MoveTo(Life life, End end = End.None)
    {
        if (_life == Life.Settled)
        {
            return;
        }

        _life = life;
        this.end = end;
        if (life != Life.Settled)
        {
            _runner.Hold(this);
            return;
        }

        _runner.Forget(this);
        if (end != End.OfferedAgain)
        {
            _runner.PendingRequests.Release(_response?.requestId);
            if (_handedOn != _response?.requestId)
            {
                _runner.PendingRequests.Release(_handedOn);
            }
        }
    }

    // A branch that offers the choice again keeps it; any other ends it.
    private void RunBranch(Action<TResponse>? branch, TResponse response, End otherwise)
    {
        branch?.Invoke(response);
        if (_life != Life.Offered)
        {
            MoveTo(Life.Settled, otherwise);
        }
    }

    private Action? IfWanted(Action? action) => action is null ? null : () =>
    {
        if (IsWanted())
        {
            action();
        }
    };

    private bool IsWanted() => _scene == DialogBoxManager.current && _isWanted();

    private bool IsSuccess(TResponse response) => response.isSucceeded && IsUsable(response);

    // A success whose output is of no use was carried out, but says no more than no answer would.
    private bool IsUnsure(TResponse response) => response.isSucceeded || response.isOutcomeUnknown
        || (response.isServiceError && _alreadyDone.Contains(response.resultCode));

    private bool Finish()
    {
        if (_response is not { } response)
        {
            return true;
        }

        // The page that made the choice is gone, or no longer wants its answer, and so the choice is gone.
        if (!IsWanted())
        {
            GiveUp();
            return true;
        }

        _first?.Invoke(response);
        if (response.isHandled)
        {
            MoveTo(Life.Settled, End.Answered);
            _onHandled?.Invoke();
            GiveUpOther();
        }
        else if (IsSuccess(response))
        {
            MoveTo(Life.Settled, End.Answered);
            Success?.Invoke(response);
        }
        else if (response.httpStatusCode == (int?)_ignoredStatus)
        {
            GiveUp();
        }
        else
        {
            var branch = _byCode.GetValueOrDefault(response.resultCode) ?? _otherwise;
            if (IsUnsure(response) && _reRead is not null)
            {
                ReadBackThen(() =>
                {
                    if (_isDone?.Invoke() == true)
                    {
                        ShownAsMade();
                    }
                    else
                    {
                        RunBranch(branch, response, End.GivenUp);
                    }
                });
            }
            else
            {
                RunBranch(branch, response, End.Answered);
            }
        }

        return true;
    }
}
