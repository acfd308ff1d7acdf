using System.Text;
using Tavrin.Core.Json;
using Tavrin.Engine;

namespace Tavrin.Core.Legacy;

/// <summary>Named texts, read on first use from the packaged JSON file "StringTable".</summary>
public sealed class StringTable
{
    private const string AssetName = "StringTable.json";

    private static StringTable? _instance;

    /// <summary>Where the table is loaded from. Setting it forgets the loaded table.</summary>
    public static IPackagedFiles? Resources
    {
        get;
        set
        {
            field = value;
            _instance = null;
        }
    }

    /// <summary>The table, or null when the game ships none.</summary>
    public static StringTable? instance => _instance ??= Load();

    /// <summary>The key to use when a caller gives none.</summary>
    public string? defaultKey { get; set; }

    public StringItem[] items { get; set; } = [];

    /// <summary>The text under the key, or <paramref name="defaultValue"/> when there is none.</summary>
    public static string? Get(string? key, string? defaultValue = null)
    {
        if (string.IsNullOrEmpty(key) && instance?.defaultKey is { Length: > 0 } fallbackKey)
        {
            key = fallbackKey;
        }

        return GetItem(key).value ?? defaultValue;
    }

    /// <summary>The first item with the key, whatever its letter case; an empty item when there is none.</summary>
    public static StringItem GetItem(string? name) =>
        instance?.items.FirstOrDefault(item => string.Equals(item.key, name, StringComparison.OrdinalIgnoreCase)) ?? new StringItem();

    private static StringTable? Load() =>
        Resources?.Read(AssetName) is { } bytes ? new JsonService().Deserialize<StringTable>(Encoding.UTF8.GetString(bytes)) : null;
}
