using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tavrin.Engine;

/// <summary>Preferences as one JSON file in the data folder.</summary>
public sealed class FilePreferences(DataFolder folder) : IPreferences
{
    private const string FileName = "preferences.json";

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

    private Dictionary<string, string> Read()
    {
        var path = folder.PathOf(FileName);
        return File.Exists(path)
            ? JsonSerializer.Deserialize(File.ReadAllBytes(path), PreferencesJson.Default.DictionaryStringString) ?? []
            : [];
    }

    private void Save() =>
        folder.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(Values, PreferencesJson.Default.DictionaryStringString));
}

[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class PreferencesJson : JsonSerializerContext;
