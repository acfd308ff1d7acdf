namespace Tavrin.Core.Persistent.StoreData;

/// <summary>What a store can do for a whole entity name once it can list, load and delete single records.</summary>
public abstract class StoreDataService : IStoreDataService
{
    public abstract void Delete(string entityName, string entityId);

    public void DeleteAll(string entityName, Func<string, bool>? entityIdFilter = null)
    {
        foreach (var entityId in ListEntities(entityName).Where(entityIdFilter ?? (_ => true)))
        {
            Delete(entityName, entityId);
        }
    }

    public abstract T? Load<T>(string entityName, string entityId, T? defaultValue = default);

    public List<T> LoadAll<T>(string entityName) => [.. ListEntities(entityName).Select(id => Load<T>(entityName, id)).OfType<T>()];

    public abstract void Save<T>(string entityName, string entityId, T value);

    /// <summary>A snapshot of the stored ids.</summary>
    protected abstract List<string> ListEntities(string entityName);
}
