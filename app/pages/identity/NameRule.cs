namespace Tavrin.Presentation.Pages;

/// <summary>What a player's real name must be like. Nothing is trimmed, so spaces count.</summary>
public static class NameRule
{
    private const int MinLength = 3;

    /// <summary>Returns whether the names pass, and prompts with the first complaint if they do not.</summary>
    public static bool Check(ServiceRunner serviceRunner, string firstName, string lastName)
    {
        var complaint = (firstName.Length, lastName.Length) switch
        {
            (0, _) => "نام خود را وارد کنید",
            ( < MinLength, _) => "نام شما باید حداقل شامل 3 حرف باشد",
            (_, 0) => "نام خانوادگی خود را وارد کنید",
            (_, < MinLength) => "نام خانوادگی شما باید حداقل شامل 3 حرف باشد",
            _ => null,
        };
        if (complaint is not null)
        {
            serviceRunner.Prompt(complaint, RetryMode.NoRetry, MessageType.Warning);
        }

        return complaint is null;
    }
}
