using System.Text.RegularExpressions;
using Avalonia.Media;
using Avalonia.Platform;

namespace Tavrin.Core.Views;

/// <summary>The game's icons and pictures by name, each read at its first use and kept.</summary>
public static partial class Art
{
    private static readonly Dictionary<string, Geometry> Icons = [];
    private static readonly Dictionary<string, IImage> Pictures = [];

    /// <summary>The resource folder that holds "icons" and "pictures"; the application sets it.</summary>
    public static Uri Folder { get; set; } = new("avares://Tavrin.Core.Views/");

    /// <summary>A one-colour icon's outline, in a box of 256 units.</summary>
    public static Geometry Icon(string name)
    {
        if (!Icons.TryGetValue(name, out var icon))
        {
            using var reader = new StreamReader(Open($"icons/{name}.svg"));
            var paths = PathData().Matches(reader.ReadToEnd()).Select(match => match.Groups[1].Value);
            Icons[name] = icon = StreamGeometry.Parse("F1 " + string.Join(" M0,0 ", paths));
        }

        return icon;
    }

    /// <summary>An SVG picture by its name among the pictures, or by its whole path among the assets.</summary>
    public static IImage Picture(string name)
    {
        if (!Pictures.TryGetValue(name, out var picture))
        {
            using var stream = Open(Path.HasExtension(name) ? name : $"pictures/{name}.svg");
            Pictures[name] = picture = new VectorImage(SvgReader.Read(stream));
        }

        return picture;
    }

    private static Stream Open(string path) => AssetLoader.Open(new Uri(Folder, path));

    [GeneratedRegex(" d=\"([^\"]+)\"")]
    private static partial Regex PathData();
}
