using Newtonsoft.Json;
using Tavrin.Core.Json;
using Tavrin.Engine;

namespace Tavrin.Core.Persistent.StoreData;

/// <summary>What a store can do for a whole entity name once it can list, load and delete single records.</summary>
public abstract class StoreDataService : IStoreDataService
{
    /// <summary>The longest record that is read. The largest, a match with all its rounds, is some 30 KB.</summary>
    public const int MaxRecordLength = 4 * 1024 * 1024;

    public abstract void Delete(string entityName, string entityId);

    public void DeleteAll(string entityName, Func<string, bool>? entityIdFilter = null)
    {
        foreach (var entityId in ListEntities(entityName).Where(entityIdFilter ?? (_ => true)))
        {
            Delete(entityName, entityId);
        }
    }

    public abstract T? Load<T>(string entityName, string entityId, T? defaultValue = default, int maxLength = MaxRecordLength);

    public List<T> LoadAll<T>(string entityName, int maxLength = MaxRecordLength) =>
        [.. ListEntities(entityName).Select(id => Load<T>(entityName, id, maxLength: maxLength)).OfType<T>()];

    public List<string> ListIds(string entityName) => ListEntities(entityName);

    public abstract void Save<T>(string entityName, string entityId, T value);

    /// <summary>
    /// Reads a stored record. One that was damaged since it was written (cut short, not JSON, of other types, far too long)
    /// counts as absent, as if it had never been saved; it stays where it is, untouched.
    /// </summary>
    protected static T? Read<T>(
        IJsonService json, string text, string entityName, string entityId, T? defaultValue, int maxLength = MaxRecordLength)
    {
        if (text.Length > maxLength)
        {
            return Absent(entityName, entityId, $"{text.Length} characters", defaultValue);
        }

        try
        {
            var value = json.Deserialize<T>(text);

            // The key is what the store goes by: a copy whose own id was lost or changed is saved back where it was found.
            if (value is IStoredRecord record)
            {
                record.entityId = entityId;
            }

            return value;
        }
        catch (JsonException exception)
        {
            return Absent(entityName, entityId, Log.Quote(exception.Message), defaultValue);
        }
    }

    protected static T? Absent<T>(string entityName, string entityId, string why, T? defaultValue)
    {
        Log.Warning($"The stored {entityName} {Log.Quote(entityId)} cannot be read and counts as absent: {why}");
        return defaultValue;
    }

    /// <summary>A snapshot of the stored ids.</summary>
    protected abstract List<string> ListEntities(string entityName);
}
