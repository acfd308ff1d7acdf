namespace Tavrin.Presentation.Shell;

/// <summary>The error prompts whose declining ends the app.</summary>
public static class Prompts
{
    /// <summary>Asks whether to try again; declining ends the app.</summary>
    public static MessageBoxResult PromptRetryOrQuit(this ServiceRunner runner, string? message, Action retry)
    {
        var prompt = runner.Prompt(message, RetryMode.RetryOrQuit, PromptButton.Retry, PromptButton.Quit);
        prompt.onRetry = retry;
        prompt.onQuit = runner.Application.Quit;
        return prompt;
    }

    /// <summary>Asks whether to run the app again from its start; declining ends it.</summary>
    public static MessageBoxResult PromptRestartOrQuit(this ServiceRunner runner, string? message)
    {
        var prompt = runner.Prompt(message, RetryMode.RetryOrQuit, PromptButton.Restart, PromptButton.Quit);
        prompt.onRetry = runner.Application.Restart;
        prompt.onQuit = runner.Application.Quit;
        return prompt;
    }

    /// <summary>Asks to try again where nothing was sent, and else to restart the app; declining ends it.</summary>
    public static void PromptRestartOrQuit(this ServiceRunner runner, ServiceResponse response, Action retryIfOffline)
    {
        if (response.isInternetNotReachable)
        {
            runner.PromptRetryOrQuit(runner.MessageOf(response), retryIfOffline);
        }
        else
        {
            runner.PromptRestartOrQuit(runner.MessageOf(response));
        }
    }

    /// <summary>What to tell the player about an answer that was of no use, such as a success without its output.</summary>
    public static string? MessageOf(this ServiceRunner runner, ServiceResponse response) =>
        response.isSucceeded ? Strings.UnknownError : runner.errorMessageResolver.Resolve(response);
}
