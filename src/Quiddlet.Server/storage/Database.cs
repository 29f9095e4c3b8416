using System.Collections.Concurrent;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Storage;

/// <summary>The SQLite file: any number of readers beside one writer, whose every piece of work is one transaction.</summary>
internal sealed class Database : IDisposable
{
    private readonly string _connectionString;
    private readonly ConcurrentBag<SqliteConnection> _idleReaders = [];
    private readonly SqliteConnection _writer;

    // Writers queue here; left to SQLite they would poll and sleep.
    private readonly Lock _writing = new();

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    public Database(DataFolder folder)
    {
        _connectionString = new SqliteConnectionStringBuilder { DataSource = folder.DatabaseFile, Pooling = false }.ToString();
        _writer = Open();

        // With a write-ahead log, NORMAL keeps every commit through a crash of the process and the file sound through a power cut.
        _writer.Execute("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON");
    }

    /// <summary>Runs the scripts in storage/migrations that this file hasn't seen. Add scripts; never edit a released one.</summary>
    public void Migrate() => Write(db =>
    {
        var scripts = Content.BuiltInNames(".sql").ToList();
        var version = db.ExecuteScalar<int>("PRAGMA user_version");
        if (version > scripts.Count)
            throw new InvalidDataException("The database was written by a newer version of Quiddlet.");

        foreach (var script in scripts.Skip(version))
            db.Execute(Content.BuiltIn(script));
        db.Execute(FormattableString.Invariant($"PRAGMA user_version = {scripts.Count}"));
    });

    public T Read<T>(Func<SqliteConnection, T> query)
    {
        var reader = _idleReaders.TryTake(out var idle) ? idle : Open();
        try
        {
            return query(reader);
        }
        finally
        {
            _idleReaders.Add(reader);
        }
    }

    public T Write<T>(Func<SqliteConnection, T> work)
    {
        lock (_writing)
        {
            using var transaction = _writer.BeginTransaction();
            var result = work(_writer);
            transaction.Commit();
            return result;
        }
    }

    public void Write(Action<SqliteConnection> work) => Write(db =>
    {
        work(db);
        return true;
    });

    public void Dispose()
    {
        while (_idleReaders.TryTake(out var reader))
            reader.Dispose();
        lock (_writing)
            _writer.Dispose();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(_connectionString);
        connection.Open();
        return connection;
    }
}
