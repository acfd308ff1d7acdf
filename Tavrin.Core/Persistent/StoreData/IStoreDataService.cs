namespace Tavrin.Core.Persistent.StoreData;

/// <summary>Keeps records on the device by entity name and id. A missing record is no error; an unreadable one is.</summary>
public interface IStoreDataService
{
    void Delete(string entityName, string entityId);

    /// <summary>Deletes the records whose ids the filter accepts, or all of them.</summary>
    void DeleteAll(string entityName, Func<string, bool>? entityIdFilter = null);

    /// <summary>The record, or the default when it is missing or longer than <paramref name="maxLength"/>.</summary>
    T? Load<T>(string entityName, string entityId, T? defaultValue = default, int maxLength = StoreDataService.MaxRecordLength);

    List<T> LoadAll<T>(string entityName, int maxLength = StoreDataService.MaxRecordLength);

    /// <summary>The ids of the stored records, none of them read.</summary>
    List<string> ListIds(string entityName);

    void Save<T>(string entityName, string entityId, T value);
}
