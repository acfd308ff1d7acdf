/*
 * Reads the embedded asset files and lists pictures through Avalonia's asset loader, with both
 * methods under one lock. ListPictures gives names relative to Folder, the form that Read takes.
 */
using Avalonia.Platform;

namespace Tavrin.Presentation.Shell;

/// <summary>The files under "assets", which are embedded in the game's assembly.</summary>
public sealed class PackagedAssets : IPackagedFiles
{
    private readonly Lock _gate = new();
    private readonly StandardAssetLoader _loader = new(typeof(PackagedAssets).Assembly);

    /// <summary>
    /// The closing slash matters: without it, Uri would put a name in place of "assets" instead of
    /// below it.
    /// </summary>
    public static Uri Folder { get; } = new("avares://Tavrin.App/assets/");

    public byte[]? Read(string name)
    {
        // The sound thread reads its clips through here too.
        lock (_gate)
        {
            // A name such as "../x" resolves outside Folder and gives null, just as a file that
            // does not exist does.
            if (!Uri.TryCreate(Folder, name, out var address) || !Folder.IsBaseOf(address) || !_loader.Exists(address))
            {
                return null;
            }

            using var stream = _loader.Open(address);
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
    }

    public IEnumerable<string> ListPictures(string folder)
    {
        lock (_gate)
        {
            var assets = _loader.GetAssets(new Uri(Folder, $"pictures/{folder}/"), null);
            return [.. assets.Select(asset => Folder.MakeRelativeUri(asset).ToString())];
        }
    }
}
