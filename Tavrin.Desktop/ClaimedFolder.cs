using Tavrin.Engine;

namespace Tavrin.Desktop;

/// <summary>The data folder, locked against a second running game for as long as this one lives.</summary>
public sealed class ClaimedFolder : IDisposable
{
    private const string LockFile = "lock";

    private readonly FileStream _lock;

    private ClaimedFolder(DataFolder data, FileStream @lock)
    {
        Data = data;
        _lock = @lock;
    }

    public DataFolder Data { get; }

    public static ClaimedFolder Open(string path)
    {
        DataFolder data;
        try
        {
            data = new DataFolder(path);
            data.Open(Path.GetRandomFileName(), FileMode.CreateNew, FileAccess.Write, options: FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"cannot write to the data folder {path}");
        }

        try
        {
            return new ClaimedFolder(data, data.Open(LockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException)
        {
            throw new LaunchException($"another game is using {data.Root}; give this one its own folder with --data");
        }
    }

    public void Dispose() => _lock.Dispose();
}
