using System.Runtime.InteropServices;

namespace Tavrin.Desktop;

/// <summary>
/// The mask that the system puts on the rights of every file and folder that this process creates, whoever in it creates them:
/// the game, the runtime, the database or any other library.
/// </summary>
internal static partial class FileCreationMask
{
    // Nothing for the group and for others: files come out 0600 and folders 0700.
    private const uint OwnerOnly = 0b000_111_111;

    public static void KeepToOwner()
    {
        if (!OperatingSystem.IsWindows())
        {
            _ = SetMask(OwnerOnly);
        }
    }

    /// <summary>Gives the mask that was set before.</summary>
    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetMask(uint mask);
}
