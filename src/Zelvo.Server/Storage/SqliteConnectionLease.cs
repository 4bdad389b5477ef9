using Microsoft.Data.Sqlite;

namespace Zelvo.Server.Storage;

/// <summary>An open connection with its prepared statements, reused across requests by one caller at a time.</summary>
internal sealed class SqliteConnectionLease : IDisposable
{
    private readonly Dictionary<string, PreparedStatement> statements = new(StringComparer.Ordinal);
    private StoreSession? session;

    public SqliteConnectionLease(string connectionString, int busyTimeoutMs, string extraPragmas = "")
    {
        Connection = new SqliteConnection(connectionString);
        Connection.Open();
        using var pragma = Connection.CreateCommand();
        // The busy timeout comes first: switching a fresh file to WAL takes a lock that another starting server may hold.
        pragma.CommandText = $"PRAGMA busy_timeout = {busyTimeoutMs}; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; PRAGMA foreign_keys = ON; {extraPragmas}";
        pragma.ExecuteNonQuery();
    }

    public SqliteConnection Connection { get; }

    /// <summary>The storage operations on this connection.</summary>
    public IStoreSession Session => session ??= new StoreSession(new SqliteStatements(this));

    /// <summary>The prepared statement for <paramref name="sql"/>; every use resets it when done, so it comes unbound.</summary>
    public PreparedStatement Statement(string sql)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            statement = new PreparedStatement(Connection.Handle!, sql);
            statements[sql] = statement;
        }

        return statement;
    }

    public void Dispose()
    {
        foreach (var statement in statements.Values)
        {
            statement.Dispose();
        }

        statements.Clear();
        Connection.Dispose();
    }
}
