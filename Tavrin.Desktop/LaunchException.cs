namespace Tavrin.Desktop;

/// <summary>A reason, in one line for the terminal, why the game cannot start.</summary>
public sealed class LaunchException(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode => exitCode;
}
