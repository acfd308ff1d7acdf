using Tavrin.Domain;
using Tavrin.Services.Models.Client;

namespace Tavrin.Presentation.Startup;

/// <summary>
/// One opening of the login dialog: it asks the server for a code, and logs in with the code that is typed. The game's own local
/// server texts nothing, so against it the dialog tells the one code it takes.
/// </summary>
internal sealed class MobileLogin(ServiceRunner serviceRunner, IClientService clientService, string? localCode, Action onLoginDone)
{
    private readonly AuthenticationDialogBox _dialog = DialogBoxManager.Get<AuthenticationDialogBox>(Strings.AuthenticationDialogBox);

    // None until a code has been asked for, in this opening or a recent one.
    private long? _loginId;

    public void Open()
    {
        clientService.LoadTempLoginCredential();
        _loginId = clientService.tempLoginCredential?.loginId;
        var number = clientService.tempLoginCredential?.email;

        _dialog.onSendVerificationCodeButtonClick = SendCode;
        _dialog.onSubmitButtonClick = Submit;
        _dialog.onRulesButtonClick = ShowRulesDialogBox;
        _dialog.dontAcceptRules = () => Messages.Error(Strings.AcceptLoginRules);
        _dialog.Open(
            AuthenticationType.Mobile,
            Strings.LoginTitle,
            Strings.MobileTitle,
            Strings.LoginVerificationCode,
            localCode is null ? Strings.MobileVerificationCodeSent : Strings.LocalVerificationCode.With(localCode),
            localCode is null
                ? Strings.MobileVerificationCodeBalloonText
                : Strings.LocalVerificationCodeBalloonText.With(localCode),
            number,
            expand: !string.IsNullOrWhiteSpace(number));
    }

    private static void ShowRulesDialogBox() => Messages.Show(Strings.LoginRulesTitle, Strings.LoginRules);

    private void SendCode()
    {
        if (NumberProblem() is { } problem)
        {
            serviceRunner.Prompt(problem, RetryMode.NoRetry);
        }
        else
        {
            RequestVerificationCode(_dialog.id);
        }
    }

    private void Submit()
    {
        if ((NumberProblem() ?? CodeProblem()) is { } problem)
        {
            serviceRunner.Prompt(problem, RetryMode.NoRetry);
        }
        else
        {
            LoginByVerificationCode(_loginId.GetValueOrDefault(), _dialog.verificationCode);
        }
    }

    private string? NumberProblem() =>
        _dialog.id.Length == 0 ? Strings.EnterMobile
        : !_dialog.IsIdValid() ? Strings.InvalidMobileLength
        : null;

    private string? CodeProblem() =>
        _loginId is null ? Strings.EnterEmail
        : _dialog.verificationCode.Length == 0 ? Strings.EnterVerificationCode
        : !_dialog.IsVerificationCodeValid() ? Strings.InvalidVerificationCodeLength
        : null;

    private void RequestVerificationCode(string number) => serviceRunner
        .Request<RequestLoginVerificationCodeServiceOutput>(done => clientService.RequestLoginVerificationCodeByEmail(number, done))
        .OnSuccess(waiting =>
        {
            _loginId = waiting.loginId;
            clientService.SaveTempLoginCredentail(number, waiting.loginId);
            _dialog.Expand();
        })
        .On(ApiResultCode.InvalidEmailFormat, Strings.InvalidEmail)
        .OtherwiseRestartOrQuit(retryIfOffline: () => RequestVerificationCode(number));

    private void LoginByVerificationCode(long loginId, string verificationCode) => serviceRunner
        .Request<OAuthTokens>(done => clientService.LoginByVerificationCode(loginId, verificationCode, done))
        .OnSuccess(() => _dialog.Close().onClose += _ =>
        {
            clientService.DeleteTempLoginCredential();
            onLoginDone();
        })
        // The server answers a wrong or stale code so; there is no user name or password here to blame.
        .On(ApiResultCode.InvalidUser, Strings.WrongVerificationCode)
        .OtherwisePrompt(RetryMode.RetryOrCancel, retry: () => LoginByVerificationCode(loginId, verificationCode));
}
