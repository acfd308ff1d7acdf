namespace Tavrin.Engine;

/// <summary>Small texts kept on the device by key. Every change is permanent when its call returns.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    /// <summary>The text under the key, or "" when there is none.</summary>
    string GetString(string key);

    void SetString(string key, string value);

    void DeleteKey(string key);
}
