namespace Tavrin.Presentation.Shell;

/// <summary>The error prompts whose declining ends the app.</summary>
public static class Prompts
{
    /// <summary>Asks whether to try again; declining ends the app.</summary>
    public static MessageBoxResult PromptRetryOrQuit(this ServiceRunner runner, string? message, Action retry)
    {
        var prompt = runner.Prompt(message, RetryMode.RetryOrQuit);
        prompt.onRetry = retry;
        prompt.onQuit = runner.Application.Quit;
        return prompt;
    }

    /// <summary>Asks whether to try again, which repeats the call only if nothing was sent, and else restarts the app.</summary>
    public static void PromptRestartOrQuit(this ServiceRunner runner, ServiceResponse response, Action retryIfOffline) =>
        runner.PromptRetryOrQuit(
            runner.MessageOf(response), response.isInternetNotReachable ? retryIfOffline : runner.Application.Restart);

    /// <summary>What to tell the player about an answer that was of no use, such as a success without its output.</summary>
    public static string? MessageOf(this ServiceRunner runner, ServiceResponse response) =>
        response.isSucceeded ? Strings.UnknownError : runner.errorMessageResolver.Resolve(response);

    /// <summary>Prompts for game data that failed to load. From the second failure in a row, the only way on is a restart.</summary>
    public static void PromptGameDataFailure(
        this ServiceRunner runner, ServiceResponse response, IStartupHelperService loader, Action retry)
    {
        var prompt = response.resultCode == ApiResultCode.AlreadyLoggedIn
            ? runner.Prompt(Strings.CanNotLoginSimultaneously, RetryMode.RetryOrQuit)
            : runner.Prompt(response, loader.isConsecutiveGameDataErrorOccurred ? RetryMode.NoRetry : RetryMode.RetryOrQuit);
        prompt.onRetry = retry;
        prompt.onQuit = runner.Application.Quit;
        prompt.onClose = () =>
        {
            if (loader.isConsecutiveGameDataErrorOccurred)
            {
                loader.ResetConsecutiveGameDataErrorCounter();
                runner.Application.Restart();
            }
        };
    }
}
