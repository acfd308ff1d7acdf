namespace Tavrin.Presentation.Pages;

/// <summary>
/// What a player's real name must be like. Nothing is trimmed, so spaces count towards a length; but a name of white space
/// alone is no name, which the server would refuse with nothing on screen to say why.
/// </summary>
public static class NameRule
{
    private const int MinLength = 3;

    /// <summary>Returns whether the names pass, and prompts with the first complaint if they do not.</summary>
    public static bool Check(ServiceRunner serviceRunner, string firstName, string lastName)
    {
        var complaint = ComplaintOf(firstName, lastName);
        if (complaint is not null)
        {
            serviceRunner.Prompt(complaint, RetryMode.NoRetry, MessageType.Warning);
        }

        return complaint is null;
    }

    /// <summary>Whether the names pass, with nothing said.</summary>
    public static bool Passes(string firstName, string lastName) => ComplaintOf(firstName, lastName) is null;

    private static string? ComplaintOf(string firstName, string lastName) =>
        (LengthOf(firstName), LengthOf(lastName)) switch
        {
            (0, _) => Strings.InputFirstNameMessage,
            ( < MinLength, _) => Strings.MinimunOfLengthFirstNameMessage,
            (_, 0) => Strings.InputLastNameMessage,
            (_, < MinLength) => Strings.MinimunOfLengthLastNameMessage,
            _ => null,
        };

    private static int LengthOf(string name) => string.IsNullOrWhiteSpace(name) ? 0 : name.Length;
}
