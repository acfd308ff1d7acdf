using Tavrin.Domain;

namespace Tavrin.DataAccess;

/// <summary>The records kept on the device, by type. Which store holds a type is not the caller's concern.</summary>
public interface IRepository
{
    void Delete<TEntity>(TEntity value)
        where TEntity : Entity;

    /// <summary>Deletes the given records or, when none is given, every record of the type.</summary>
    void DeleteAll<TEntity>(params TEntity[]? entities)
        where TEntity : Entity;

    /// <summary>Deletes every record of the type but the given ones, those that could not be read included.</summary>
    void DeleteAllBut<TEntity>(IReadOnlyCollection<TEntity> kept)
        where TEntity : Entity;

    TEntity? Get<TEntity>(string id, TEntity? defaultValue = null)
        where TEntity : Entity;

    List<TEntity> GetAll<TEntity>()
        where TEntity : Entity;

    /// <summary>The ids of the stored records of the type, none of them read.</summary>
    List<string> GetIds<TEntity>()
        where TEntity : Entity;

    /// <summary>Saves the record under a new id, even if it had one.</summary>
    TEntity Insert<TEntity>(TEntity value)
        where TEntity : Entity;

    /// <summary>Saves a record that has an id.</summary>
    TEntity Update<TEntity>(TEntity value)
        where TEntity : Entity;
}
