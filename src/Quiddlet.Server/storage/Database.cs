using System.Collections.Concurrent;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Storage;

/// <summary>The SQLite file: any number of readers beside one writer, whose every piece of work is one transaction.</summary>
internal sealed class Database : IDisposable
{
    private const int MemoryStatisticsOption = 9;

    private readonly string _connectionString;
    private readonly ConcurrentBag<Connection> _idleReaders = [];
    private readonly Connection _writer;

    // Writers queue here; left to SQLite they would poll and sleep.
    private readonly Lock _writing = new();

    // What is to run once the writer's work under way is over. Touched under the lock only.
    private readonly List<Action> _afterWrite = [];

    static Database()
    {
        DefaultTypeMap.MatchNamesWithUnderscores = true;

        // SQLite otherwise tallies every allocation under one lock for the whole process, and readers spend their time queueing for it.
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(MemoryStatisticsOption, 0);
    }

    public Database(DataFolder folder)
    {
        _connectionString = new SqliteConnectionStringBuilder { DataSource = folder.CreateDatabaseFile(), Pooling = false }.ToString();

        // With a write-ahead log, NORMAL keeps every commit through a crash of the process and the file sound through a power cut.
        _writer = Open("PRAGMA journal_mode = WAL", "PRAGMA synchronous = NORMAL", "PRAGMA foreign_keys = ON");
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

    public T Read<T>(Func<Connection, T> query)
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

    /// <summary>
    /// Called from inside another piece of work on the same thread, the work joins that one's transaction: a change and the
    /// reply kept for its idempotency key are committed together or not at all.
    /// </summary>
    public T Write<T>(Func<Connection, T> work)
    {
        lock (_writing)
        {
            // The lock is held by this thread alone, so an open transaction can only be an outer piece of this thread's work.
            if (_writer.InTransaction)
                return work(_writer);

            try
            {
                using var transaction = _writer.BeginTransaction();
                var result = work(_writer);
                transaction.Commit();
                return result;
            }
            finally
            {
                foreach (var then in _afterWrite.ToArray())
                    then();
                _afterWrite.Clear();
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="then"/> once the writer's work under way is over, committed or rolled back, so that whatever it
    /// does follows what the work changed; outside any work, at once.
    /// </summary>
    public void AfterWrite(Action then)
    {
        lock (_writing)
        {
            if (_writer.InTransaction)
                _afterWrite.Add(then);
            else
                then();
        }
    }

    public void Write(Action<Connection> work) => Write(db =>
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

    private Connection Open(params string[] pragmas)
    {
        var connection = new Connection(_connectionString);
        try
        {
            connection.Open();

            // Mapped, the file's pages are shared by all connections instead of being copied into a cache for each.
            connection.Execute("PRAGMA mmap_size = 1073741824");

            // One at a time: after a statement that returns a row, the rest of a batch fails in silence.
            foreach (var pragma in pragmas)
                connection.Execute(pragma);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
