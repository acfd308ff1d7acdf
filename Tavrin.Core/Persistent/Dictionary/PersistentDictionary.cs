namespace Tavrin.Core.Persistent.Dictionary;

/// <summary>The base of a fixed table, such as styles by item type. Every look-up is remembered, a miss too.</summary>
public abstract class PersistentDictionary<TKey, TValue>
    where TKey : notnull
    where TValue : IValue<TKey>
{
    private readonly Dictionary<TKey, TValue?> _dictionary = [];

    protected abstract TValue[] values { get; }

    public TValue? this[TKey id] => Get(id);

    /// <summary>The first value with the key, or the type's default when there is none.</summary>
    public TValue? Get(TKey id)
    {
        if (!_dictionary.TryGetValue(id, out var found))
        {
            found = Array.Find(values, value => EqualityComparer<TKey>.Default.Equals(value.id, id));
            _dictionary[id] = found;
        }

        return found;
    }
}
