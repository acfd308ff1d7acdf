using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;

namespace Tavrin.Engine;

/// <summary>
/// The folder that holds everything the game keeps. What the game writes there only its owner can read, and no write is ever
/// half done. A folder that the game made is its owner's alone; one that was there before is closed again only as far as it is
/// the game's (see <see cref="CloseToOthers"/>).
/// </summary>
public sealed class DataFolder
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;
    private const UnixFileMode Others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    // What a write leaves behind when the process is killed halfway through it.
    private const string TemporaryEnding = ".tmp";

    // The bytes drawn for the part of a temporary's name that no other has, written as two hexadecimal digits each.
    private const int TemporaryBytes = 8;

    private readonly Func<string> _newTemporaryName;

    public DataFolder(string path)
        : this(path, () => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TemporaryBytes)))
    {
    }

    /// <param name="path">The folder.</param>
    /// <param name="newTemporaryName">Gives the part of a temporary's name that no other has.</param>
    internal DataFolder(string path, Func<string> newTemporaryName)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        _newTemporaryName = newTemporaryName;
        CreateFolder(Root);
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

    /// <summary>Replaces a file in one step, by writing a new temporary one and renaming it into place.</summary>
    /// <exception cref="IOException">The write failed, or something already bears the temporary's name.</exception>
    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        CreateFolder(Path.GetDirectoryName(path)!);

        // In the root, so that one left by a killed process is never listed among a sub-folder's records. It bears a name of its
        // own and is made only where nothing is, so that nothing left or planted there, such as a link to one of the player's
        // files, is ever written through; the rename replaces what is at the path, a link included, and never what it leads to.
        var temporary = Path.Combine(Root, $"{Path.GetFileName(path)}.{_newTemporaryName()}{TemporaryEnding}");
        var stream = Open(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        try
        {
            using (stream)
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

    /// <summary>
    /// Deletes the temporaries that writes cut off by the end of an earlier run left in the folder. Only for the game that holds
    /// the folder, so that no write of its own is under way; what bears no temporary's name of the game's, as the player's own
    /// <c>notes.tmp</c>, stays.
    /// </summary>
    public void RemoveLeftTemporaries()
    {
        foreach (var entry in new DirectoryInfo(Root).EnumerateFiles("*" + TemporaryEnding))
        {
            if (entry.LinkTarget is null && IsTemporaryName(entry.Name))
            {
                try
                {
                    entry.Delete();
                }
                catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"A temporary left by an earlier run could not be deleted ({exception.GetType().Name})");
                }
            }
        }
    }

    // "<name>.<16 hexadecimal digits>.tmp", as Write names them.
    private static bool IsTemporaryName(string name)
    {
        var stem = name[..^TemporaryEnding.Length];
        var dot = stem.LastIndexOf('.');
        return dot > 0 && stem.Length - dot - 1 == 2 * TemporaryBytes && stem[(dot + 1)..].All(char.IsAsciiHexDigitLower);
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
    /// Takes the group's and others' rights from what the game writes at the top of the folder, and from the folder itself, when it
    /// holds nothing else; the owner's own rights stay as the owner set them. Gives false when it holds anything else: the folder
    /// and everything in it are then left as they are, since what bears one of the game's names may as well be the player's own,
    /// and what this run makes is its owner's alone from the start. What bears one of those names and is another user's, or may be
    /// written by others, is refused all the same, as the game would keep its records in it; so is such a folder itself, in which
    /// others could replace anything, and, wherever it is, what the player put there for the game to read. A link under one of the
    /// game's names is refused in any folder: it is never followed, as what it leads to may be anyone's, or lead elsewhere by the
    /// next write. Nothing is changed before every check has passed, and nothing below the top is looked at.
    /// </summary>
    /// <param name="written">The names of the files and folders that the game makes at the top; each temporary of a write is one too.</param>
    /// <param name="read">The names of what the player may put there for the game to read; it belongs there, and stays as it is.</param>
    /// <exception cref="UnclosedEntryException">
    /// The folder could not be listed, one of the game's could not be closed, one of the game's names is a link, what the game reads
    /// is another user's or may be written by others, or, in a folder that holds anything else, the folder or one of the game's is.
    /// </exception>
    [UnsupportedOSPlatform("windows")]
    public bool CloseToOthers(IReadOnlySet<string> written, IReadOnlySet<string> read)
    {
        var top = new EnumerationOptions { AttributesToSkip = 0, IgnoreInaccessible = false };
        List<FileSystemInfo> entries;
        try
        {
            entries = [.. new DirectoryInfo(Root).EnumerateFileSystemInfos("*", top)];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new UnclosedEntryException(Root, exception);
        }

        bool IsWritten(FileSystemInfo entry) => written.Contains(entry.Name) || entry.Name.EndsWith(TemporaryEnding, StringComparison.Ordinal);
        bool IsLink(FileSystemInfo entry) => entry.LinkTarget is not null;
        if (entries.FirstOrDefault(entry => IsLink(entry) && (IsWritten(entry) || read.Contains(entry.Name))) is { } link)
        {
            throw new UnclosedEntryException($"{link.FullName} is a link");
        }

        var isShared = entries.Any(entry => IsLink(entry) || !(IsWritten(entry) || read.Contains(entry.Name)));
        if (isShared)
        {
            RefuseIfOthersMayChange(new DirectoryInfo(Root));
        }

        // What the player put there is read as it stands: settings.json names the server that the login goes to. In a folder that
        // no one else may enter, as the game leaves its own, nobody else could have written it, whatever its mode says, as a file
        // made under a mask that opens new files to the player's group.
        var othersMayEnter = isShared || (File.GetUnixFileMode(Root) & (UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
        foreach (var entry in entries.Where(entry => read.Contains(entry.Name) || (isShared && written.Contains(entry.Name))))
        {
            RefuseIfOthersMayChange(entry, judgesTheMode: othersMayEnter || !read.Contains(entry.Name));
        }

        if (isShared)
        {
            return false;
        }

        foreach (var entry in entries.Where(IsWritten))
        {
            CloseToOthers(entry);
        }

        CloseToOthers(new DirectoryInfo(Root));
        return true;
    }

    /// <summary>Refuses one of the game's, or the folder, when someone else may change what it holds.</summary>
    [UnsupportedOSPlatform("windows")]
    private static void RefuseIfOthersMayChange(FileSystemInfo entry, bool judgesTheMode = true)
    {
        UnixFileMode mode;
        try
        {
            // Only an entry's owner may set its mode: setting the one that it has tells whose it is, and changes nothing.
            mode = File.GetUnixFileMode(entry.FullName);
            File.SetUnixFileMode(entry.FullName, mode);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // Deleted since the listing: the game makes its own anew.
            return;
        }
        catch (UnauthorizedAccessException)
        {
            throw new UnclosedEntryException($"{entry.FullName} belongs to another user");
        }
        catch (IOException exception)
        {
            throw new UnclosedEntryException(entry.FullName, exception);
        }

        if (judgesTheMode && (mode & (UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) != 0)
        {
            throw new UnclosedEntryException($"{entry.FullName} may be changed by others");
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static void CloseToOthers(FileSystemInfo entry)
    {
        try
        {
            entry.UnixFileMode &= ~Others;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // Deleted since the listing, as a temporary file is: nothing is left to close.
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new UnclosedEntryException(entry.FullName, exception);
        }
    }
}

/// <summary>
/// Something in the data folder whose rights could not be changed, one of the game's that others may change or that is a link, or a
/// folder that could not be listed.
/// </summary>
public sealed class UnclosedEntryException : IOException
{
    public UnclosedEntryException(string path, Exception cause)
        : base($"{path} cannot be closed to others: {(cause.InnerException ?? cause).Message}", cause)
    {
    }

    public UnclosedEntryException(string message)
        : base(message)
    {
    }
}
