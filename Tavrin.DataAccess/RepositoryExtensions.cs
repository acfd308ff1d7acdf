using Tavrin.Domain;

namespace Tavrin.DataAccess;

/// <summary>Access to the types of which a device keeps a single record.</summary>
public static class RepositoryExtensions
{
    /// <summary>The first stored record of the type, if there is one.</summary>
    public static TEntity? GetFirst<TEntity>(this IRepository repository)
        where TEntity : Entity => repository.GetAll<TEntity>().FirstOrDefault();

    /// <summary>The first stored record of the type; when there is none, a new one is inserted.</summary>
    public static TEntity GetOrInsert<TEntity>(this IRepository repository, Func<TEntity>? create = null)
        where TEntity : Entity, new() =>
        repository.GetFirst<TEntity>() ?? repository.Insert(create?.Invoke() ?? new TEntity());

    /// <summary>Saves the record under the id it has, or under a new one when it was never stored.</summary>
    public static TEntity InsertOrUpdate<TEntity>(this IRepository repository, TEntity value)
        where TEntity : Entity =>
        string.IsNullOrEmpty(value.entityId) ? repository.Insert(value) : repository.Update(value);
}
