using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavrin.Engine;

/// <summary>
/// Preferences as one JSON file in the data folder. A file that was damaged since it was written is read for what it still
/// holds: an entry that is no text is left out, and a file that is no JSON object, or is too long to be ours, holds nothing.
/// </summary>
public sealed class FilePreferences(DataFolder folder) : IPreferences
{
    private const string FileName = "preferences.json";

    /// <summary>A player's file is some 20 KB, most of it the shop's catalogue and the level table.</summary>
    private const long MaxBytes = 8 * 1024 * 1024;

    private Dictionary<string, string> Values => field ??= Read();

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string GetString(string key) => Values.GetValueOrDefault(key, "");

    public void SetString(string key, string value)
    {
        Values[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key))
        {
            Save();
        }
    }

    private static void Skip(string what) => Log.Warning($"The preferences cannot be read whole, so what is lost counts as never set: {what}");

    private Dictionary<string, string> Read()
    {
        var path = folder.PathOf(FileName);
        if (!File.Exists(path))
        {
            return [];
        }

        using var file = File.OpenRead(path);
        if (file.Length > MaxBytes)
        {
            Skip($"{file.Length} bytes");
            return [];
        }

        try
        {
            using var document = JsonDocument.Parse(file);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Skip($"a {document.RootElement.ValueKind}");
                return [];
            }

            var values = new Dictionary<string, string>();
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String && TextOf(entry.Value) is { } text)
                {
                    values[entry.Name] = text;
                }
                else
                {
                    Skip($"{Log.Quote(entry.Name)} is a {entry.Value.ValueKind}");
                }
            }

            return values;
        }
        catch (JsonException exception)
        {
            Skip(Log.Quote(exception.Message));
            return [];
        }
    }

    // A text whose escapes make no characters, such as half a surrogate pair, is as good as none.
    private static string? TextOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private void Save() =>
        folder.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(Values, PreferencesJson.Default.DictionaryStringString));
}

[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class PreferencesJson : JsonSerializerContext;
