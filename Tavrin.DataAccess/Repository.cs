using Tavrin.Domain;

namespace Tavrin.DataAccess;

/// <summary>Hands each record to the store that its type is configured for.</summary>
public sealed class Repository(DataAccessConfiguration dataAccessConfiguration) : IRepository
{
    private readonly DataAccessConfiguration _dataAccessConfiguration = dataAccessConfiguration;

    public void Delete<TEntity>(TEntity value)
        where TEntity : Entity
    {
        var config = _dataAccessConfiguration.GetConfig<TEntity>();
        config.storeDataService.Delete(config.entityName, value.entityId ?? "");
    }

    public void DeleteAll<TEntity>(params TEntity[]? entities)
        where TEntity : Entity
    {
        var config = _dataAccessConfiguration.GetConfig<TEntity>();
        config.storeDataService.DeleteAll(
            config.entityName,
            entities is null or [] ? null : id => entities.Any(entity => entity.entityId == id));
    }

    public void DeleteAllBut<TEntity>(IReadOnlyCollection<TEntity> kept)
        where TEntity : Entity
    {
        var config = _dataAccessConfiguration.GetConfig<TEntity>();
        config.storeDataService.DeleteAll(config.entityName, id => !kept.Any(entity => entity.entityId == id));
    }

    public TEntity? Get<TEntity>(string id, TEntity? defaultValue = null)
        where TEntity : Entity
    {
        var config = _dataAccessConfiguration.GetConfig<TEntity>();
        return config.storeDataService.Load(config.entityName, id, defaultValue, config.maxLength);
    }

    public List<TEntity> GetAll<TEntity>()
        where TEntity : Entity
    {
        var config = _dataAccessConfiguration.GetConfig<TEntity>();
        return config.storeDataService.LoadAll<TEntity>(config.entityName, config.maxLength);
    }

    public List<string> GetIds<TEntity>()
        where TEntity : Entity
    {
        var config = _dataAccessConfiguration.GetConfig<TEntity>();
        return config.storeDataService.ListIds(config.entityName);
    }

    public TEntity Insert<TEntity>(TEntity value)
        where TEntity : Entity
    {
        value.entityId = Guid.NewGuid().ToString();
        return Update(value);
    }

    public TEntity Update<TEntity>(TEntity value)
        where TEntity : Entity
    {
        if (string.IsNullOrEmpty(value.entityId))
        {
            throw new ArgumentException("entityIs is invalid.");
        }

        var config = _dataAccessConfiguration.GetConfig<TEntity>();
        config.storeDataService.Save(config.entityName, value.entityId, value);
        return value;
    }
}
