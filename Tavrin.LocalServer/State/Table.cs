using System.Collections;

namespace Tavrin.LocalServer.State;

/// <summary>What a transaction needs of a table, whatever its rows.</summary>
internal interface ITable
{
    void CollectChanges(List<StoredRow> changes);

    /// <summary>Ends the transaction: keeps the collected changes, or else puts every row back as it is stored.</summary>
    void Finish(bool saved);
}

/// <summary>
/// All rows of one kind, in order of id. Every row handed out is compared with its stored form when the transaction ends, so
/// changing a row is all it takes to save it. That comparison is the cost of reading: the table's own <see cref="Where"/>,
/// <see cref="FirstOrDefault"/>, <see cref="Any"/> and <see cref="Count(Func{T, bool})"/> pay it only for what they return.
/// </summary>
public sealed class Table<T> : IEnumerable<T>, ITable
    where T : Row
{
    // No row has this id, so the last id given out is stored under it. Ids are never given twice.
    private const long CounterId = 0;

    private static readonly string Kind = typeof(T).Name;

    private readonly SortedList<long, T> _rows = [];
    private readonly Dictionary<long, byte[]> _stored = [];
    private readonly HashSet<long> _handedOut = [];
    private readonly List<StoredRow> _changes = [];
    private long _lastId;
    private long _storedLastId;

    internal Table(Database database)
    {
        foreach (var (id, json) in database.Load(Kind))
        {
            if (id == CounterId)
            {
                _lastId = _storedLastId = (long)RowJson.Read(json, typeof(long));
            }
            else
            {
                _stored[id] = json;
                _rows[id] = Read(json);
            }
        }
    }

    /// <summary>The row with an id that is known to exist.</summary>
    public T this[long id] => Find(id) ?? throw new KeyNotFoundException($"There is no {Kind} {id}.");

    /// <summary>The rows without tracking, for searches that change nothing.</summary>
    internal IList<T> Untracked => _rows.Values;

    public T? Find(long? id) => id is { } key && _rows.TryGetValue(key, out var row) ? HandOut(row) : null;

    public List<T> Where(Func<T, bool> condition) => [.. Untracked.Where(condition).Select(HandOut)];

    public T? FirstOrDefault(Func<T, bool> condition) => Find(Untracked.FirstOrDefault(condition)?.Id);

    public bool Any(Func<T, bool> condition) => Untracked.Any(condition);

    public int Count(Func<T, bool> condition) => Untracked.Count(condition);

    /// <summary>Adds a row, giving it the next id unless it has one.</summary>
    public T Add(T row)
    {
        if (row.Id == CounterId)
        {
            row.Id = _lastId + 1;
        }

        _rows.Add(row.Id, row);
        _lastId = Math.Max(_lastId, row.Id);
        return HandOut(row);
    }

    public void Remove(T row) => _rows.Remove(HandOut(row).Id);

    public void RemoveAll(Func<T, bool> condition) => Where(condition).ForEach(Remove);

    /// <summary>Of rows given oldest first, removes those that are not among the latest few of any of their owners.</summary>
    public void KeepLatest(int perOwner, IEnumerable<T> rows, Func<T, IEnumerable<long>> ownersOf)
    {
        var counts = new Dictionary<long, int>();
        foreach (var row in rows.Reverse().ToList())
        {
            var isWanted = false;
            foreach (var owner in ownersOf(row))
            {
                counts[owner] = counts.GetValueOrDefault(owner) + 1;
                isWanted |= counts[owner] <= perOwner;
            }

            if (!isWanted)
            {
                Remove(row);
            }
        }
    }

    /// <summary>Removes all but the latest few of the rows that meet a condition.</summary>
    public void KeepLatest(int count, Func<T, bool> condition) => Untracked.Where(condition).SkipLast(count).ToList().ForEach(Remove);

    public IEnumerator<T> GetEnumerator() => Where(_ => true).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ITable.CollectChanges(List<StoredRow> changes)
    {
        foreach (var id in _handedOut)
        {
            var json = _rows.TryGetValue(id, out var row) ? RowJson.Write(row) : null;
            if (!json.AsSpan().SequenceEqual(_stored.GetValueOrDefault(id)))
            {
                _changes.Add(new StoredRow(Kind, id, json));
            }
        }

        changes.AddRange(_changes);
        if (_lastId != _storedLastId)
        {
            changes.Add(new StoredRow(Kind, CounterId, RowJson.Write(_lastId)));
        }
    }

    void ITable.Finish(bool saved)
    {
        if (saved)
        {
            KeepChanges();
        }
        else
        {
            UndoChanges();
        }

        _changes.Clear();
        _handedOut.Clear();
    }

    private static T Read(byte[] json) => (T)RowJson.Read(json, typeof(T));

    private T HandOut(T row)
    {
        _handedOut.Add(row.Id);
        return row;
    }

    private void KeepChanges()
    {
        _storedLastId = _lastId;
        foreach (var (_, id, json) in _changes)
        {
            if (json is null)
            {
                _stored.Remove(id);
            }
            else
            {
                _stored[id] = json;
            }
        }
    }

    private void UndoChanges()
    {
        _lastId = _storedLastId;
        foreach (var id in _handedOut)
        {
            if (_stored.TryGetValue(id, out var json))
            {
                _rows[id] = Read(json);
            }
            else
            {
                _rows.Remove(id);
            }
        }
    }
}
