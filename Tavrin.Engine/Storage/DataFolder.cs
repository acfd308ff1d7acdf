using System.Text;

namespace Tavrin.Engine;

/// <summary>The folder that holds everything the game keeps. Only its owner can read it, and no write is ever half done.</summary>
public sealed class DataFolder
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    public DataFolder(string path)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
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

    public void Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file in one step, by writing a temporary one and renaming it into place.</summary>
    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        CreateFolder(Path.GetDirectoryName(path)!);

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerFile;
        }

        // In the root, so that one left by a killed process is never listed among a sub-folder's records.
        var temporary = Path.Combine(Root, Path.GetFileName(path) + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, options))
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
}
