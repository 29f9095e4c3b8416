namespace Quiddlet.Server.Storage;

/// <summary>A connection that can keep statements compiled. Used by one thread at a time.</summary>
internal sealed class Connection(string connectionString) : SqliteConnection(connectionString)
{
    private readonly Dictionary<string, SqliteCommand> _prepared = [];

    public bool InTransaction => Transaction is not null;

    /// <summary>
    /// For the queries behind every poll, which take longer to compile than to run. Parameters are <c>?1</c>, <c>?2</c> and so on.
    /// The command stays the connection's: don't dispose it.
    /// </summary>
    public SqliteCommand Prepared(string sql, params ReadOnlySpan<object?> values)
    {
        if (!_prepared.TryGetValue(sql, out var command))
        {
            _prepared[sql] = command = new SqliteCommand(sql, this);
            for (var number = 1; number <= values.Length; number++)
                command.Parameters.Add(new SqliteParameter { ParameterName = $"?{number}" });
        }

        command.Transaction = Transaction;
        for (var index = 0; index < values.Length; index++)
            command.Parameters[index].Value = values[index] ?? DBNull.Value;
        return command;
    }
}
