using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// The mask that the system puts on the rights of every file and folder that this process creates, whoever in it creates them:
/// the game, the runtime, the database or any other library.
/// </summary>
public static partial class FileCreationMask
{
    // Nothing for the group and for others: files come out 0600 and folders 0700.
    private const uint OwnerOnly = 0b000_111_111;

    /// <summary>
    /// The mask that the game was started with, once it has put its own in place; the programs that it starts are given this one
    /// back (see <see cref="ChildProcess"/>). Null before that, and on Windows, which has no mask.
    /// </summary>
    public static uint? AtLaunch { get; private set; }

    public static void KeepToOwner()
    {
        if (!OperatingSystem.IsWindows())
        {
            AtLaunch = SetMask(OwnerOnly);
        }
    }

    /// <summary>Gives the mask that was set before.</summary>
    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetMask(uint mask);
}
