using System.Runtime.Versioning;
using System.Text;

namespace Tavrin.Engine;

/// <summary>
/// The folder that holds everything the game keeps. Only its owner can read it, and no write is ever half done. A folder that
/// was there before, or that someone loosened since, is closed again whenever it is opened.
/// </summary>
public sealed class DataFolder
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerBits = OwnerFolder;

    public DataFolder(string path)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        CreateFolder(Root);
        if (!OperatingSystem.IsWindows())
        {
            CloseToOthers(Root);
        }
    }

    public string Root { get; }

    /// <summary>The full path of something in the folder; a name that leads out of it is refused.</summary>
    public string PathOf(string name)
    {
        var path = Path.GetFullPath(name, Root);
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"\"{name}\" lies outside the data folder.", nameof(name));
    }

    /// <summary>Makes sure that a folder exists in this one, and gives its full path.</summary>
    public string CreateSubfolder(string name)
    {
        var path = PathOf(name);
        CreateFolder(path);
        return path;
    }

    /// <summary>
    /// Opens a file in the folder; one that is created is its owner's alone from the start. A program that gives a file's
    /// companions the file's own mode, as a database does its journal, is handed a file made this way.
    /// </summary>
    public FileStream Open(string name, FileMode mode, FileAccess access, FileShare share = FileShare.Read, FileOptions options = FileOptions.None)
    {
        var settings = new FileStreamOptions { Mode = mode, Access = access, Share = share, Options = options };
        if (!OperatingSystem.IsWindows())
        {
            settings.UnixCreateMode = OwnerFile;
        }

        return new FileStream(PathOf(name), settings);
    }

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file in one step, by writing a temporary one and renaming it into place.</summary>
    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        CreateFolder(Path.GetDirectoryName(path)!);

        // In the root, so that one left by a killed process is never listed among a sub-folder's records.
        var temporary = Path.Combine(Root, Path.GetFileName(path) + ".tmp");
        try
        {
            using (var stream = Open(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    private static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
        }
        else
        {
            Directory.CreateDirectory(path, OwnerFolder);
        }
    }

    /// <summary>
    /// Takes every right away from the group and from others, in the folder and everything below it. The owner's own rights
    /// stay as they are, so that a file which is no record of the game loses nothing its owner had. Links are not followed.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    private static void CloseToOthers(string root)
    {
        File.SetUnixFileMode(root, OwnerFolder);
        var everything = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
            IgnoreInaccessible = false,
        };
        foreach (var entry in new DirectoryInfo(root).EnumerateFileSystemInfos("*", everything))
        {
            try
            {
                entry.UnixFileMode = entry is DirectoryInfo ? OwnerFolder : entry.UnixFileMode & OwnerBits;
            }
            catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                // Deleted since the listing, as a temporary file is: nothing is left to close.
            }
        }
    }
}
