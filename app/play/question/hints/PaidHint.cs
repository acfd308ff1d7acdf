using Tavrin.Presentation.Home;

namespace Tavrin.MiniGames;

/// <summary>A hint that can be bought once a question. A purchase that fails says nothing and can be tried again.</summary>
public abstract class PaidHint : Component
{
    private readonly HintView _view = new();
    private ServiceRunner _serviceRunner = null!;
    private GameDataReader _gameDataReader = null!;
    private IQuestionJudge? _judge;
    private bool _isAskedAgain;

    protected PaidHint(string caption, string picture)
    {
        (Caption, Picture, Content) = (caption, picture, _view);
        _view.Set(caption, picture);
        _view.button.Clicked += Select;
    }

    /// <summary>Raised when the request leaves.</summary>
    public event Action? Asked;

    /// <summary>Raised when the server has granted the hint, after its effect.</summary>
    public event Action? Bought;

    public string Caption { get; }

    public string Picture { get; }

    /// <summary>Bought, or being bought, for this question.</summary>
    public bool Used { get; private set; }

    /// <summary>False once another hint has ruled this one out for the question.</summary>
    public bool CanUse { get; set; } = true;

    public abstract int HintValue { get; }

    protected IAccountService AccountService { get; private set; } = null!;

    protected IGameHelperService GameHelperService { get; private set; } = null!;

    private bool IsAffordable => AccountService.RequireData().coins >= HintValue;

    public void InjectServices(
        IAccountService accountService, IGameHelperService gameHelperService, ServiceRunner serviceRunner, GameDataReader gameDataReader) =>
        (AccountService, GameHelperService, _serviceRunner, _gameDataReader) = (accountService, gameHelperService, serviceRunner, gameDataReader);

    /// <summary>Offers the hint for a question, or with none withdraws it.</summary>
    public void SetDefaultValues(IQuestionJudge? judge)
    {
        (_judge, Used, CanUse, _isAskedAgain) = (judge, false, true, false);
        _view.SetBought(false);
        SetButtonInteractable();
    }

    /// <summary>Takes the hint off a question that has ended. One that was bought keeps its mark while the question is shown.</summary>
    public void Withdraw()
    {
        _judge = null;
        SetButtonInteractable();
    }

    public void SetHintHelpCost() => _view.ShowPrice(HintValue, IsAffordable);

    public void SetButtonInteractable() => ChangeInteractable(_judge is not null && CanUse && !Used && IsAffordable);

    public void ChangeInteractable(bool value)
    {
        _view.button.IsEnabled = value;
        SetHintHelpCost();
    }

    /// <summary>Lights the button up, or fades it, for the tutorial.</summary>
    public void Spotlight(bool isLit)
    {
        _view.button.IsEnabled = isLit;
        _view.SetLit(isLit);
    }

    public void Select()
    {
        if (_judge is { } judge && CanUse && !Used)
        {
            Used = true;
            ChangeInteractable(false);
            Sounds.Click();
            Buy(judge);
            Asked?.Invoke();
        }
    }

    /// <summary>Sends the request, through <c>Purchase</c>.</summary>
    protected abstract void Buy(IQuestionJudge judge);

    /// <summary>Takes the price from the coins that the client holds, once the server has granted the hint.</summary>
    protected abstract void Charge();

    protected void Purchase(Func<Action<ServiceResponse>, IEnumerator> operation)
    {
        var judge = _judge;
        void Send() => Await(judge, _serviceRunner.Request(done => operation(Charging(judge, done))), Send);
        Send();
    }

    protected void Purchase<TOutput>(Func<Action<ServiceResponse<TOutput>>, IEnumerator> operation, Action<TOutput> onGranted)
    {
        var judge = _judge;
        void Send() => Await(judge, _serviceRunner.Request<TOutput>(done => operation(Charging(judge, done))).OnSuccess(onGranted), Send);
        Send();
    }

    private void Await<TResponse>(IQuestionJudge? judge, PageRequest<TResponse> request, Action askAgain)
        where TResponse : ServiceResponse
    {
        request.While(() => _judge == judge)
            .OnSuccess(OnBought)
            // Asked again, the server grants the hint or refuses it, and that answer runs its own branch.
            .ReReadIfUnsure((_, goOn) =>
            {
                goOn();
                AskAgainOnce(askAgain);
            })
            .Otherwise(_ => SetDefaultValues(judge));
    }

    // The server takes the price the first time a hint is asked for on a question and grants it free after that, so asking
    // again tells whether it was taken without charging twice. When that answer is lost as well, the hint stays used, and the
    // coins are read again from the server rather than guessed.
    private void AskAgainOnce(Action askAgain)
    {
        if (_isAskedAgain)
        {
            ReadCoinsBack();
            return;
        }

        _isAskedAgain = true;
        askAgain();
    }

    private void OnBought()
    {
        _view.SetBought(true);
        this.Animate().Pulse(_view, peak: 1.08);
        Bought?.Invoke();
    }

    // Apart from the request's branches, because the server has taken the coins even if the question is gone by now; and an
    // answer that may have been a grant, once the question is gone, leaves the coins to be read from the server.
    private Action<TResponse> Charging<TResponse>(IQuestionJudge? judge, Action<TResponse> callback)
        where TResponse : ServiceResponse => response =>
        {
            if (response is { isSucceeded: true, isHandled: false })
            {
                Charge();
            }
            else if (response.isOutcomeUnknown && _judge != judge)
            {
                ReadCoinsBack();
            }

            callback(response);
        };

    private void ReadCoinsBack() => _gameDataReader.ReadQuietly();
}
