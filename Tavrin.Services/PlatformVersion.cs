using System.Diagnostics.CodeAnalysis;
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

        return TryParse(version, out var parsed) ? parsed : throw new FormatException("A version's numbers are plain digits.");
    }

    /// <summary>
    /// Whether the text is a version that <see cref="FromString"/> reads: three numbers of plain digits that fit an int, joined
    /// by dots, then perhaps more. A sign, a space or a digit of another script makes it unreadable.
    /// </summary>
    public static bool TryParse(string? version, [NotNullWhen(true)] out PlatformVersion? parsed)
    {
        parsed = null;
        var pieces = version?.Split('.') ?? [];
        var numbers = new int[3];
        for (var index = 0; index < numbers.Length; index++)
        {
            if (index >= pieces.Length || !pieces[index].All(char.IsAsciiDigit)
                || !int.TryParse(pieces[index], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[index]))
            {
                return false;
            }
        }

        parsed = new PlatformVersion(numbers[0], numbers[1], numbers[2]);
        return true;
    }

    public static bool IsUpToDate(string currentVersion, string? newVersion) =>
        IsUpToDate(FromString(currentVersion), FromString(newVersion));

    /// <summary>Whether the first version is at least the second.</summary>
    public static bool IsUpToDate(PlatformVersion versionversion, PlatformVersion newVersion) =>
        (versionversion.Major, versionversion.Minor, versionversion.Patch)
            .CompareTo((newVersion.Major, newVersion.Minor, newVersion.Patch)) >= 0;
}
