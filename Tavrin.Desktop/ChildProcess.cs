using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Tavrin.Desktop;

/// <summary>
/// How the game starts the programs that run beside it, the system's link opener and the video decoder: with the file-creation
/// mask that the game was started with, not the one it keeps for itself, so that what the player's browser saves is as open as
/// the player's own settings make it.
/// </summary>
/// <remarks>
/// The mask is set by a shell that then replaces itself with the program: the process, its streams and its id stay the same,
/// and the program and its arguments reach it as they are, since the shell runs them from its own arguments and reads none of
/// them as script. Putting the process's mask back around each start would need no shell, but the mask is the whole process's:
/// whatever another thread created in that moment (the database's journal, the runtime's files) would come out open, and a lock
/// orders only the starts that take it, not those threads.
/// </remarks>
public static class ChildProcess
{
    private const string Shell = "/bin/sh";

    // The system's "No such file or directory", which is what starting a program that is not there fails with.
    private const int NotFound = 2;

    /// <summary>What starts the program with the given arguments; a program that is not there fails here, as a start would.</summary>
    /// <exception cref="Win32Exception">The program was not found.</exception>
    public static ProcessStartInfo StartInfo(string program, params IEnumerable<string> arguments)
    {
        // The one place where a start is made: the other ways of making one are banned from the game.
#pragma warning disable RS0030
        if (OperatingSystem.IsWindows() || FileCreationMask.AtLaunch is not { } mask)
        {
            return new ProcessStartInfo(program, arguments);
        }

        var path = Find(program) ?? throw new Win32Exception(NotFound, $"{program} cannot be started: it was not found");
        var setMask = "umask " + Convert.ToString(mask, 8).PadLeft(4, '0');
        return new ProcessStartInfo(Shell, ["-c", setMask + "; exec \"$0\" \"$@\"", path, .. arguments]);
#pragma warning restore RS0030
    }

    // Where the system would find it: a name with a slash as it stands, any other on the PATH, in its order.
    [UnsupportedOSPlatform("windows")]
    private static string? Find(string program)
    {
        if (program.Contains('/', StringComparison.Ordinal))
        {
            return IsProgram(program) ? Path.GetFullPath(program) : null;
        }

        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        return folders.Select(folder => Path.Combine(folder, program)).FirstOrDefault(IsProgram);
    }

    [UnsupportedOSPlatform("windows")]
    private static bool IsProgram(string path) =>
        File.Exists(path)
        && (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
