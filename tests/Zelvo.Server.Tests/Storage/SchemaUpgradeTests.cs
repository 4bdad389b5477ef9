/*
 * Loads SQL scripts that build older databases, opens them through the current stores, and checks
 * the old data, new writes and the resulting columns and indexes. FixtureAsync returns a file path
 * for SQLite or a connection string for PostgreSQL, and OpenAsync and ColumnsAsync accept that
 * same value. Opening a store is what brings the schema up to date, so the column comparison opens
 * and closes each database before reading its catalog. The expected values mirror the rows in the
 * scripts and must change together with them.
 */
using Microsoft.Data.Sqlite;
using Npgsql;
using Zelvo.Server.Storage;
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Storage;

/// <summary>
/// A database the earlier schema steps made (a fixture with one row in every table) opens under today's steps with
/// every row readable and writable, and a fresh database gets the same columns as that one.
/// </summary>
public sealed class SchemaUpgradeTests : IAsyncLifetime
{
    /// <summary>
    /// Has to equal the token stored in both scripts, because the tests find the fixture's player
    /// through it.
    /// </summary>
    private static readonly byte[] FixtureToken = [1, 2, 3, 4];
    private readonly string folder = Directory.CreateTempSubdirectory("zelvo-upgrade-").FullName;

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync()
    {
        // Pooled connections can keep the database file open after the store is disposed, and on
        // Windows an open file can't be deleted.
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
        return Task.CompletedTask;
    }

    [Theory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public async Task A_database_of_the_earlier_steps_opens_with_every_row_readable_and_writable(StoreKind kind)
    {
        await using var store = await OpenAsync(kind, await FixtureAsync(kind));

        var (owner, used) = (await store.ReadAsync(s => s.FindPlayerByTokenAsync(FixtureToken)))!;
        // The last value, 1000, is the token's last use rather than a column of the player.
        Assert.Equal((1L, "fixture1", "NL", "fb-1", "Ann", 4, 1000L, 120, 300, 3, 2, "2026-12-30", 900L, 1000L),
            (owner.Uid, owner.InviteCode, owner.Country, owner.TpId, owner.TpName, owner.HeartNum, owner.HeartRefillAt, owner.Coin, owner.Balance,
                owner.GameNode, owner.SignDays, owner.LastSignDay, owner.CreatedAt, used));
        var read = await store.ReadAsync(async s => (
            Device: (await s.FindPlayerByDeviceAsync("device-1"))?.Uid,
            Daily: await s.GetDailyAsync(1, "2026-12-30", "levelsWon"),
            Boxes: await s.UnclaimedBoxesAsync(1),
            Ledger: await s.ListLedgerAsync(1, 10),
            Withdrawals: await s.ListWithdrawalsAsync(1, WithdrawalRecord.UnderReview, 10),
            Picture: await s.FindPictureAsync("pic1"),
            PictureBytes: await s.PictureBytesAsync(0)));
        Assert.Equal(1L, read.Device);
        Assert.Equal(2, read.Daily);
        // The fixture's unclaimed box is the one at level 2. The write below claims it, and the
        // final assertion then expects an empty list.
        Assert.Equal(new[] { 2 }, read.Boxes);
        Assert.Equal(new LedgerEntry(1, 1, 300, "Level", "box", LedgerEntry.Credit, 1000), Assert.Single(read.Ledger));
        var withdrawal = Assert.Single(read.Withdrawals);
        Assert.Equal((1L, "item", "1.00", "acct"), (withdrawal.Id, withdrawal.ItemId, withdrawal.Price, withdrawal.ReceiveAccounts));
        Assert.Equal(new byte[] { 137, 80, 78, 71 }, read.Picture!.Bytes);
        // The total matches the four bytes of the single stored picture.
        Assert.Equal(4L, read.PictureBytes);

        // The stored claim replays, the shared secret stands, new rows take numbers after the fixture's, the ticket serves.
        var written = await store.WriteAsync(async s =>
        {
            var replay = await s.ReserveClaimAsync(1, "/game/gameOver", "uuid-1", 2000);
            // Offers a different value on purpose: the stored secret has to win, so "secret-1"
            // comes back and not "another".
            var secret = await s.KeepSecretAsync("facebook-signing-key", "another");
            var player = new PlayerRecord { InviteCode = "fixture2", HeartNum = 5, CreatedAt = 2000 };
            await s.InsertPlayerAsync(player);
            var withdrawal = await s.InsertWithdrawalAsync(new WithdrawalRecord(0, 1, 1, 2, "item", "card", 100, "1.00", "acct", 0, "", 2000, 2000));
            var ticketOwner = await s.UseUploadTicketAsync([9, 9], 2000, 3);
            await s.SaveBoxAsync(1, 2, claimed: true);
            return (replay, secret, player.Uid, withdrawal, ticketOwner);
        });
        // The fixture holds player 1 and withdrawal 1, so each new row must get id 2. A numbering
        // that restarted after the upgrade would collide with the old rows.
        Assert.Equal(("{\"code\":1}", "secret-1", 2L, 2L, (long?)1), written);
        Assert.Empty(await store.ReadAsync(s => s.UnclaimedBoxesAsync(1)));
    }

    [Fact]
    public async Task An_upgraded_postgres_database_plays_a_level_through_the_functions_made_at_start()
    {
        // The cast is needed because the test calls StartLevelAsync and EndLevelAsync on the
        // PostgreSQL store itself.
        await using var store = (PostgresGameStore)await OpenAsync(StoreKind.Postgres, await FixtureAsync(StoreKind.Postgres));
        // The fixture's token was last used at 1000, so at 2000 it has been idle for 1000 seconds,
        // well inside the 86400 allowed.
        var token = new TokenCheck(FixtureToken, 1, Now: 2000, IdleSeconds: 86400, TouchSeconds: 3600);

        // The player has 4 hearts with a refill mark at 1000. By 2000 more than the 600 recovery
        // seconds have passed, so a heart is regained up to the limit of 5, and paying 1 leaves
        // the expected 4.
        var started = await store.StartLevelAsync(new LevelStart(token, Level: 3, MaxLevel: 100, Container: 5, RecoverSeconds: 600, Cost: 1));
        var ended = await store.EndLevelAsync(new LevelEnd(token, "/game/gameOver", "uuid-2", 3, 10, BoxLevel: true, "2026-12-31", "levelsWon", "{}"));

        Assert.Equal((OneStatementStatus.Done, 4, OneStatementStatus.Done), (started.Status, started.Player!.HeartNum, ended.Status));
        // Ending level 3 as a box level adds box 3 beside the fixture's unclaimed box 2.
        Assert.Equal(new[] { 2, 3 }, await store.ReadAsync(s => s.UnclaimedBoxesAsync(1)));
    }

    [Theory]
    [InlineData(StoreKind.Sqlite)]
    [InlineData(StoreKind.Postgres)]
    public async Task A_fresh_database_has_the_columns_of_one_the_earlier_steps_made(StoreKind kind)
    {
        var upgraded = await FixtureAsync(kind);
        var fresh = kind == StoreKind.Sqlite ? Path.Combine(folder, "fresh.db") : await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        // Each store is opened only for its schema work and closed before the catalogs are read.
        await (await OpenAsync(kind, upgraded)).DisposeAsync();
        await (await OpenAsync(kind, fresh)).DisposeAsync();

        var expected = await ColumnsAsync(kind, upgraded);
        // Makes sure the lists hold real columns, as two empty lists would also be equal. Only the
        // start of the line is compared because the endings differ: SQLite lines go on with pk,
        // PostgreSQL lines with identity.
        Assert.Contains(expected, c => c.StartsWith("upload_tickets.seq INTEGER notnull=1 default=0", StringComparison.Ordinal));
        Assert.Equal(expected, await ColumnsAsync(kind, fresh));
    }

    /// <summary>
    /// Builds the older database by running a whole script in one command. Each PostgreSQL call
    /// gets a new database, while SQLite uses a fixed name in this test's own folder, so a second
    /// SQLite call in one test would run the script on the same file.
    /// </summary>
    private async Task<string> FixtureAsync(StoreKind kind)
    {
        // The script is read from the test's output directory, so the build has to copy the
        // Fixtures folder there.
        var sql = await File.ReadAllTextAsync(Path.Combine(AppContext.BaseDirectory, "Storage", "Fixtures",
            kind == StoreKind.Sqlite ? "sqlite-5-steps.sql" : "postgres-6-steps.sql"));
        if (kind == StoreKind.Sqlite)
        {
            var file = Path.Combine(folder, "earlier.db");
            // Without pooling, disposing the connection really closes the file, and no leftover
            // handle remains when the store opens it.
            await using var sqlite = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
            await sqlite.OpenAsync();
            await using var load = sqlite.CreateCommand();
            load.CommandText = sql;
            await load.ExecuteNonQueryAsync();
            return file;
        }

        var connection = await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        await using var postgres = new NpgsqlConnection(connection);
        await postgres.OpenAsync();
        await using var command = new NpgsqlCommand(sql, postgres);
        await command.ExecuteNonQueryAsync();
        return connection;
    }

    private static async Task<IGameStore> OpenAsync(StoreKind kind, string database) =>
        kind == StoreKind.Sqlite ? new SqliteGameStore(database) : await PostgresGameStore.OpenAsync(database);

    /// <summary>Every column of every table as "table.column type notnull default key", in order, then every index.</summary>
    private static async Task<List<string>> ColumnsAsync(StoreKind kind, string database)
    {
        if (kind == StoreKind.Sqlite)
        {
            await using var sqlite = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
            await sqlite.OpenAsync();
            // SQLite's internal tables are left out by their sqlite_ prefix. COALESCE matters
            // because joining text with NULL gives NULL, which GetString can't read; automatic
            // indexes, for example, have no SQL text.
            return await LinesAsync(sqlite,
                "SELECT m.name || '.' || c.name || ' ' || c.type || ' notnull=' || c.\"notnull\" || ' default=' || COALESCE(c.dflt_value, '') || ' pk=' || c.pk " +
                "FROM sqlite_master m, pragma_table_info(m.name) c WHERE m.type = 'table' AND m.name NOT LIKE 'sqlite_%' ORDER BY m.name, c.cid",
                "SELECT 'index ' || name || ' on ' || tbl_name || ' ' || COALESCE(sql, '') FROM sqlite_master WHERE type = 'index' ORDER BY name");
        }

        await using var postgres = new NpgsqlConnection(database);
        await postgres.OpenAsync();
        // Writes nullability as 1 or 0 and the type in upper case, so that a line starts in the
        // same form as on SQLite, for example "INTEGER notnull=1".
        return await LinesAsync(postgres,
            "SELECT table_name || '.' || column_name || ' ' || upper(data_type) || ' notnull=' || CASE is_nullable WHEN 'NO' THEN 1 ELSE 0 END || " +
            "' default=' || COALESCE(column_default, '') || ' identity=' || is_identity FROM information_schema.columns " +
            "WHERE table_schema = 'public' ORDER BY table_name, ordinal_position",
            "SELECT 'index ' || indexname || ' ' || indexdef FROM pg_indexes WHERE schemaname = 'public' ORDER BY indexname");
    }

    /// <summary>
    /// Runs the queries one after another and collects the first column of each row. The result
    /// keeps query and row order, which the list comparison depends on, so each query needs its own
    /// ORDER BY.
    /// </summary>
    private static async Task<List<string>> LinesAsync(System.Data.Common.DbConnection connection, params string[] queries)
    {
        var lines = new List<string>();
        foreach (var query in queries)
        {
            await using var read = connection.CreateCommand();
            read.CommandText = query;
            // Disposed at the end of each pass, since Npgsql allows only one open reader on a
            // connection.
            await using var rows = await read.ExecuteReaderAsync();
            while (await rows.ReadAsync())
            {
                lines.Add(rows.GetString(0));
            }
        }

        return lines;
    }
}
