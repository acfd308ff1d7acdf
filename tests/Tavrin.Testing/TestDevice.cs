/*
 * Answers for the device, the store, links, packaged files and push messaging from one object, so
 * a test sets facts and reads back calls in one place. Properties and collections feed the
 * answers, while opening a link or the rating page only leaves a record.
 */
using Tavrin.Engine;

namespace Tavrin.Testing;

/// <summary>A device whose facts a test can set, and which records what the game asked of it.</summary>
public sealed class TestDevice : IDevice, IAppStore, ILinkOpener, IPackagedFiles, IPushMessaging
{
    public string UniqueId { get; set; } = Guid.NewGuid().ToString("N");

    public string Model => "Test model";

    public string OperatingSystem => "Test system";

    public string AppVersion { get; set; } = "1.0.0";

    public bool IsNetworkReachable { get; set; } = true;

    public bool IsEditor { get; set; }

    public HashSet<string> InstalledPackages { get; } = [];

    public Dictionary<string, byte[]> PackagedFiles { get; } = [];

    public List<string?> OpenedLinks { get; } = [];

    public int RatingPageOpenings { get; private set; }

    /// <summary>None for a device without push messaging.</summary>
    public string? PushToken { get; set; }

    /// <summary>
    /// Follows PushToken, so a test turns push messaging on by setting a token.
    /// </summary>
    public Task<bool> CheckAndFixDependencies() => Task.FromResult(PushToken is not null);

    public Task<string> GetToken() => Task.FromResult(PushToken!);

    public void ShowReviewDialogBox() => RatingPageOpenings++;

    public bool IsPackageInstalled(string packageName) => InstalledPackages.Contains(packageName);

    public void Open(string? url) => OpenedLinks.Add(url);

    /// <summary>
    /// Gives null for a name that the test has not put into PackagedFiles.
    /// </summary>
    public byte[]? Read(string name) => PackagedFiles.GetValueOrDefault(name);

    /// <summary>
    /// Returns full names, prefix included. The slash after the folder keeps "a" from also matching
    /// "pictures/ab/1".
    /// </summary>
    public IEnumerable<string> ListPictures(string folder) =>
        PackagedFiles.Keys.Where(name => name.StartsWith($"pictures/{folder}/", StringComparison.Ordinal));
}
