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
public sealed class PageRequest<TResponse>
    where TResponse : ServiceResponse
{
    private readonly ServiceRunner _runner;
    private readonly DialogBoxManager? _scene = DialogBoxManager.current;
    private readonly Dictionary<ApiResultCode, Action<TResponse>> _byCode = [];
    private TResponse? _response;
    private Action<TResponse>? _first;
    private Func<bool> _isWanted = static () => true;
    private Action? _onHandled;
    private Action<TResponse>? _otherwise;
    private HttpStatusCode? _ignoredStatus;
    private Action<Action>? _reRead;
    private bool _keepsTheCopy;
    private ApiResultCode[] _alreadyDone = [];
    private bool _isReadBack;
    private bool _isPrompting;

    internal PageRequest(ServiceRunner runner, Func<Action<TResponse>, IEnumerator> operation, bool silentMode)
    {
        _runner = runner;
        runner.Run(operation(response => _response = response), silentMode, AsyncTaskPriority.High).onFinish = Finish;
    }

    internal Action<TResponse>? Success { get; set; }

    internal Func<TResponse, bool> IsUsable { get; set; } = static _ => true;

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
    /// page reads again what the request may have changed, goes on as after a success if it was made, and otherwise calls the
    /// action that it is given, the failure branch that would have run, before the same choice is offered again. A page that
    /// ignores that action goes on as it read: the player's choice ends there, and its copy is dropped, so that the same choice
    /// made afterwards is a new one. A page that calls it offers the choice again, and the copy stays while it does: the same
    /// choice made again goes out under the same id, which the server answers, if it has acted meanwhile, with the answer it
    /// gave then; declined, the copy goes.
    /// </summary>
    public PageRequest<TResponse> ReReadIfUnsure(Action<Action> reRead, params ApiResultCode[] alreadyDone) =>
        ReReadIfUnsure(reRead, keepsTheCopy: false, alreadyDone);

    /// <summary>
    /// The same, for a page that can tell from what it read whether the change was made: <paramref name="reReadThen"/> reads
    /// and then calls what it is given, which goes on with <paramref name="ifDone"/> or else with the failure branch. A change
    /// that was read back settles the copy of its own request, so the same choice made again afterwards is a new request.
    /// </summary>
    public PageRequest<TResponse> ReReadIfUnsure(
        Action<Action> reReadThen, Func<bool> isDone, Action ifDone, params ApiResultCode[] alreadyDone) =>
        ReReadIfUnsure(
            otherwise => reReadThen(() =>
            {
                if (isDone())
                {
                    Settle();
                    ifDone();
                }
                else
                {
                    otherwise();
                }
            }),
            keepsTheCopy: true,
            alreadyDone);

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
    /// and the prompt offers to restart the app in its place. Once the server has been read again, what the game shows is the
    /// server's: the prompt says that no answer came and offers the choice again, and declining only closes it.
    /// </summary>
    public void OtherwiseRestartOrQuit(Action retryIfOffline) => OtherwiseRestartOr(RetryMode.RetryOrQuit, retryIfOffline);

    /// <summary>Like <see cref="OtherwiseRestartOrQuit"/>, except that declining only closes the prompt.</summary>
    public void OtherwiseRestartOrCancel(Action retryIfOffline) => OtherwiseRestartOr(RetryMode.RetryOrCancel, retryIfOffline);

    private void OtherwiseRestartOr(RetryMode mode, Action retryIfOffline) => Otherwise(response =>
    {
        if (_isReadBack)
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
        var message = _isReadBack && !response.isSucceeded
            ? _runner.errorMessageResolver.ResolveAfterReadBack(response)
            : _runner.MessageOf(response);
        var prompt = _runner.Prompt(message, mode, yes, no);

        // The request may still reach the server after the reading that did not show it made, so the choice made again reads
        // once more first, and is sent again only if the change is still not there.
        // Retry keeps the copy of the request for the same choice sent again; any other answer gives the choice up. A change
        // read back as not made may have reached the server since, so the page shows what a last reading finds.
        _isPrompting = true;
        prompt.onRetry = IfWanted(_isReadBack && retry is not null && _reRead is { } reRead ? () => reRead(retry) : retry);
        prompt.onOK = prompt.onCancel = SettleThen(IfWanted(ReadAgainThen(dismiss)));
        prompt.onQuit = SettleThen(IfWanted(dismiss) ?? _runner.Application.Quit);
    }

    private Action? ReadAgainThen(Action? dismiss)
    {
        if (!_isReadBack || _reRead is not { } reRead)
        {
            return dismiss;
        }

        return () =>
        {
            reRead(static () => { });
            dismiss?.Invoke();
        };
    }

    private PageRequest<TResponse> ReReadIfUnsure(Action<Action> reRead, bool keepsTheCopy, ApiResultCode[] alreadyDone)
    {
        _reRead = reRead;
        _keepsTheCopy = keepsTheCopy;
        _alreadyDone = alreadyDone;
        return this;
    }

    // Ends the player's choice: its copy is dropped, once its request has ended, and the same choice made later is a new one.
    private void Settle() => _runner.PendingRequests.Release(_response?.requestId);

    private Action SettleThen(Action? action) => () =>
    {
        Settle();
        action?.Invoke();
    };

    // A branch that offers the choice again keeps its copy; any other ends the choice.
    private void RunBranch(Action<TResponse>? branch, TResponse response)
    {
        _isPrompting = false;
        branch?.Invoke(response);
        if (!_isPrompting)
        {
            Settle();
        }
    }

    private Action? IfWanted(Action? action) => action is null ? null : () =>
    {
        if (_isWanted())
        {
            action();
        }
    };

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

        // The page that made the choice is gone, and so is the choice.
        if (_scene != DialogBoxManager.current || !_isWanted())
        {
            Settle();
            return true;
        }

        _first?.Invoke(response);
        if (response.isHandled)
        {
            Settle();
            _onHandled?.Invoke();
        }
        else if (IsSuccess(response))
        {
            Settle();
            Success?.Invoke(response);
        }
        else if (response.httpStatusCode == (int?)_ignoredStatus)
        {
            Settle();
        }
        else
        {
            var branch = _byCode.GetValueOrDefault(response.resultCode) ?? _otherwise;
            if (IsUnsure(response) && _reRead is { } reRead)
            {
                _isReadBack = true;
                if (!_keepsTheCopy)
                {
                    Settle();
                }

                reRead(() =>
                {
                    if (_isWanted())
                    {
                        RunBranch(branch, response);
                    }
                    else
                    {
                        Settle();
                    }
                });
            }
            else
            {
                RunBranch(branch, response);
            }
        }

        return true;
    }
}
