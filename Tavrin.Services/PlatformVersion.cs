using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>An app version, as the version gate compares it.</summary>
public sealed partial class PlatformVersion(int major, int minor, int patch)
{
    public int Major { get; set; } = major;

    public int Minor { get; set; } = minor;

    public int Patch { get; set; } = patch;

    [GeneratedRegex(@"(\d+\.)(\d+\.)(\d+)")]
    private static partial Regex ThreeNumbers { get; }

    /// <summary>Reads the first three dot-separated numbers and ignores any further ones.</summary>
    public static PlatformVersion FromString(string? version)
    {
        if (version is null || !ThreeNumbers.IsMatch(version))
        {
            throw new ArgumentException("A version is three numbers joined by dots.", nameof(version));
        }

        var numbers = version.Split('.').Take(3).Select(piece => int.Parse(piece, CultureInfo.InvariantCulture)).ToArray();
        return new PlatformVersion(numbers[0], numbers[1], numbers[2]);
    }

    public static bool IsUpToDate(string currentVersion, string? newVersion) =>
        IsUpToDate(FromString(currentVersion), FromString(newVersion));

    /// <summary>Whether the first version is at least the second.</summary>
    public static bool IsUpToDate(PlatformVersion versionversion, PlatformVersion newVersion) =>
        (versionversion.Major, versionversion.Minor, versionversion.Patch)
            .CompareTo((newVersion.Major, newVersion.Minor, newVersion.Patch)) >= 0;
}
