using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>The data folder, locked against a second running game for as long as this one lives.</summary>
public sealed class ClaimedFolder : IDisposable
{
    private const string LockFile = "lock";

    /// <summary>
    /// What the game, the runtime and the libraries write at the top of the folder, each named beside the code that writes it.
    /// A name missing here makes a folder look shared, and leaves it as open as it was.
    /// </summary>
    private static readonly HashSet<string> Written =
        [LockFile, "launch.profile", "preferences.json", "device-id", "Entities", "server", "pages", "SharingPoster.jpg"];

    private static readonly HashSet<string> Read = ["settings.json"];

    private readonly FileStream _lock;

    private ClaimedFolder(DataFolder data, FileStream @lock, bool isShared)
    {
        Data = data;
        _lock = @lock;
        IsShared = isShared;
    }

    public DataFolder Data { get; }

    /// <summary>Whether the folder holds what is not the game's, and so was left as open as it was.</summary>
    public bool IsShared { get; }

    public static ClaimedFolder Open(string path)
    {
        DataFolder data;
        try
        {
            data = new DataFolder(path);
            data.Open(Path.GetRandomFileName() + ".tmp", FileMode.CreateNew, FileAccess.Write, options: FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write to the data folder {path}");
        }

        bool isShared;
        try
        {
            // Before the lock is taken, so that a folder refused is left as it was, and a link at the lock's name is not followed.
            isShared = !OperatingSystem.IsWindows() && !data.CloseToOthers(Written, Read);
        }
        catch (UnclosedEntryException refusal)
        {
            // One of the game's that is not the player's to close, as a folder left by another user, one that is a link, or one that
            // others may write in a folder that the game shares: what the game would keep there, the login among it, might be read
            // or replaced by someone else.
            throw new LaunchException($"{refusal.Message}; give the game a folder of its own with --data");
        }

        try
        {
            var claimed = new ClaimedFolder(data, data.Open(LockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None), isShared);
            data.RemoveLeftTemporaries();
            return claimed;
        }
        catch (UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write to {data.PathOf(LockFile)}; give the game a folder of its own with --data");
        }
        catch (IOException)
        {
            throw new LaunchException($"another game is using {data.Root}; give this one its own folder with --data");
        }
    }

    public void Dispose() => _lock.Dispose();
}
