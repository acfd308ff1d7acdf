/*
 * Keeps rows of all kinds in one SQLite table, keyed by kind and id, with the JSON as a blob. The
 * constructor opens the file, locks it and creates the table if it is missing. Each Table loads
 * its kind once, as it is built, and WorldKeeper saves the changes of all loaded tables in one
 * batch when a transaction ends. All commands share the one connection, which Dispose closes.
 */
using Microsoft.Data.Sqlite;

namespace Tavrin.LocalServer.State;

/// <summary>A row as it is stored; no JSON means that it is deleted.</summary>
internal readonly record struct StoredRow(string Kind, long Id, byte[]? Json);

/// <summary>The world's SQLite file. One server at a time can have it open.</summary>
internal sealed class Database : IDisposable
{
    private readonly SqliteConnection _connection;

    public Database(string path)
    {
        // Without pooling, Dispose closes the file instead of keeping the connection for reuse.
        // The timeout is in seconds, so a file that another server holds is soon given up.
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, DefaultTimeout = 1 };
        _connection = new SqliteConnection(settings.ToString());
        try
        {
            _connection.Open();

            // With a write-ahead log, NORMAL loses nothing to a killed process and spares each answer a wait for the disk.
            Execute("""
                PRAGMA locking_mode = EXCLUSIVE;
                PRAGMA journal_mode = WAL;
                PRAGMA synchronous = NORMAL;
                CREATE TABLE IF NOT EXISTS rows (kind TEXT NOT NULL, id INTEGER NOT NULL, json BLOB NOT NULL, PRIMARY KEY (kind, id));
                """);
        }
        catch
        {
            // A constructor that throws leaves its caller nothing to dispose, so the connection is
            // released here.
            _connection.Dispose();
            throw;
        }
    }

    public bool IsEmpty
    {
        get
        {
            using var command = Command("SELECT 1 FROM rows LIMIT 1");
            // ExecuteScalar gives null when the query finds no row. One row of any kind, even a
            // table's id counter, makes the world an old one.
            return command.ExecuteScalar() is null;
        }
    }

    /// <summary>
    /// Runs as it is enumerated: the query starts with the first row asked for, and the reader
    /// stays open until the loop ends.
    /// </summary>
    public IEnumerable<(long Id, byte[] Json)> Load(string kind)
    {
        using var command = Command("SELECT id, json FROM rows WHERE kind = $kind");
        command.Parameters.AddWithValue("$kind", kind);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            yield return (reader.GetInt64(0), (byte[])reader.GetValue(1));
        }
    }

    /// <summary>Writes all of the rows or none.</summary>
    public void Save(IReadOnlyList<StoredRow> rows)
    {
        if (rows.Count == 0)
        {
            return;
        }

        // Disposing it without a commit rolls back, so an exception at any row undoes those before
        // it. The commands are created after it because they take on the connection's current
        // transaction.
        using var transaction = _connection.BeginTransaction();
        using var write = Command("INSERT OR REPLACE INTO rows VALUES ($kind, $id, $json)");
        using var delete = Command("DELETE FROM rows WHERE kind = $kind AND id = $id");
        foreach (var row in rows)
        {
            var command = row.Json is null ? delete : write;
            command.Parameters.Clear();
            command.Parameters.AddWithValue("$kind", row.Kind);
            command.Parameters.AddWithValue("$id", row.Id);
            command.Parameters.AddWithValue("$json", row.Json ?? []);
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public void Dispose() => _connection.Dispose();

    private void Execute(string sql)
    {
        using var command = Command(sql);
        command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }
}
