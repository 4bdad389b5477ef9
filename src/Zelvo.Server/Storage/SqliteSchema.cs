using Microsoft.Data.Sqlite;

namespace Zelvo.Server.Storage;

/// <summary>The schema's SQLite steps (<see cref="StoreSchema.Sqlite"/>) applied in order at start; PRAGMA user_version records how many have run.</summary>
internal static class SqliteSchema
{
    /// <summary>
    /// Runs the missing steps in one IMMEDIATE transaction that reads user_version inside it: of several servers
    /// starting at once on a fresh file, one takes the write lock and migrates, the others wait on the busy timeout
    /// and then find the steps done.
    /// </summary>
    public static void Apply(SqliteConnection connection)
    {
        var steps = StoreSchema.Sqlite;
        using var transaction = connection.BeginTransaction(deferred: false);
        using var read = connection.CreateCommand();
        read.Transaction = transaction;
        read.CommandText = "PRAGMA user_version;";
        var version = Convert.ToInt32(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        for (var step = version; step < steps.Count; step++)
        {
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = steps[step] + $"\nPRAGMA user_version = {step + 1};";
            command.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    public static int Latest => StoreSchema.Sqlite.Count;
}
