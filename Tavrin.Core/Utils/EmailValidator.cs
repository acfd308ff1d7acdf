using System.Text.RegularExpressions;

namespace Tavrin.Core.Utils;

/// <summary>Checks the form of an e-mail address.</summary>
public static class EmailValidator
{
    private const string Octet = "([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])";

    public const string EMAIL_PATTERN =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@" +
        $@"(({Octet}\.{Octet}\.{Octet}\.{Octet}){{1}}|([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{{2,4}})$";

    // With backtracking, a domain of many labels that fails at its end would freeze the game.
    private static readonly Regex Pattern = new(EMAIL_PATTERN, RegexOptions.NonBacktracking);

    // "$" alone would also accept a line break at the end.
    public static bool Verifies(string? email) => email is not null && !email.EndsWith('\n') && Pattern.IsMatch(email);
}
