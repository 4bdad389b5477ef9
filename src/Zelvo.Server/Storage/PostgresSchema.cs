using Npgsql;

namespace Zelvo.Server.Storage;

/// <summary>
/// The schema's PostgreSQL steps (<see cref="StoreSchema.Postgres"/>) applied in order at start, then the database
/// functions made anew (<see cref="PostgresFunctions"/>), so that an upgraded server runs its own; table schema_steps
/// records how many steps have run. An advisory lock lets several instances start at once: one migrates, the others
/// wait and find the steps done.
/// </summary>
internal static class PostgresSchema
{
    private const long MigrationLock = 0x5a656c766f; // any constant shared by every instance

    public static int Latest => StoreSchema.Postgres.Count;

    public static async Task ApplyAsync(NpgsqlDataSource dataSource, CancellationToken cancellationToken = default)
    {
        var steps = StoreSchema.Postgres;
        await using var connection = await dataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
        await using var transaction = await connection.BeginTransactionAsync(cancellationToken).ConfigureAwait(false);
        await Run(connection, "SELECT pg_advisory_xact_lock(" + MigrationLock + ")", cancellationToken).ConfigureAwait(false);
        await Run(connection, "CREATE TABLE IF NOT EXISTS schema_steps (done INTEGER NOT NULL)", cancellationToken).ConfigureAwait(false);
        await using (var read = new NpgsqlCommand("SELECT COALESCE(MAX(done), 0) FROM schema_steps", connection))
        {
            var done = Convert.ToInt32(await read.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false), System.Globalization.CultureInfo.InvariantCulture);
            for (var step = done; step < steps.Count; step++)
            {
                await Run(connection, steps[step], cancellationToken).ConfigureAwait(false);
                await Run(connection, "DELETE FROM schema_steps; INSERT INTO schema_steps VALUES (" + (step + 1) + ")", cancellationToken).ConfigureAwait(false);
            }
        }

        await Run(connection, PostgresFunctions.Definitions, cancellationToken).ConfigureAwait(false);
        await transaction.CommitAsync(cancellationToken).ConfigureAwait(false);
    }

    private static async Task Run(NpgsqlConnection connection, string sql, CancellationToken cancellationToken)
    {
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
    }
}
