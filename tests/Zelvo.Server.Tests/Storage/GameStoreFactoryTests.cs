/*
 * Opens stores through the "Storage" settings and checks which type comes back, or which message a
 * bad choice gives. The settings live in memory, while the PostgreSQL tests take a new database
 * from the shared cluster. The last test goes past the factory, opens four PostgreSQL stores at
 * once on one database and reads the schema table over its own connection.
 */
using Microsoft.Extensions.Configuration;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Tests.Storage;

/// <summary>The "Storage" settings choose the store; a wrong choice is named before the server serves.</summary>
public sealed class GameStoreFactoryTests
{
    /// <summary>
    /// A key left out of the call reads as null, which is how the tests express a missing setting.
    /// </summary>
    private static IConfiguration Settings(params (string Key, string? Value)[] values) =>
        new ConfigurationBuilder().AddInMemoryCollection(values.Select(v => new KeyValuePair<string, string?>(v.Key, v.Value))).Build();

    [Theory]
    [InlineData("mysql", "Storage:Provider \"mysql\" is unknown")]
    [InlineData("postgres", "Storage:ConnectionString must name the PostgreSQL database")]
    public async Task A_wrong_choice_says_what_to_set(string provider, string message)
    {
        // Only the provider is set, so "postgres" fails for want of a connection string, before
        // any database is involved.
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() => GameStoreFactory.OpenAsync(Settings(("Storage:Provider", provider))));
        Assert.Contains(message, failure.Message);
    }

    [Fact]
    public async Task Each_provider_opens_its_store_and_sqlite_is_the_default()
    {
        var folder = Directory.CreateTempSubdirectory("zelvo-factory-").FullName;
        try
        {
            // No provider is given, so this covers the default.
            await using (var sqlite = await GameStoreFactory.OpenAsync(Settings(("Storage:Database", Path.Combine(folder, "zelvo.db")))))
            {
                Assert.IsType<SqliteGameStore>(sqlite);
            }

            var connection = await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
            // The capital P differs from the "postgres" used above, so this also covers matching
            // the name regardless of case.
            await using var postgres = await GameStoreFactory.OpenAsync(Settings(("Storage:Provider", "Postgres"), ("Storage:ConnectionString", connection)));
            Assert.IsType<PostgresGameStore>(postgres);
            // An empty list, not an error, shows that the withdrawals can already be queried on
            // the new database.
            Assert.Empty(await postgres.ReadAsync(s => s.ListWithdrawalsAsync(null, null, 10)));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task Postgres_instances_starting_together_apply_the_schema_once()
    {
        var connection = await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync();
        // Task.Run puts each opening on the pool, so even its synchronous beginning can overlap
        // with the others.
        var stores = await Task.WhenAll(Enumerable.Range(0, 4).Select(_ => Task.Run(() => PostgresGameStore.OpenAsync(connection))));
        try
        {
            await using var check = new Npgsql.NpgsqlConnection(connection);
            await check.OpenAsync();
            await using var command = new Npgsql.NpgsqlCommand("SELECT COUNT(*), MAX(done) FROM schema_steps", check);
            await using var reader = await command.ExecuteReaderAsync();
            Assert.True(await reader.ReadAsync());
            // One row must remain whose done value is the latest step; a second instance adding
            // its own row would make the count 2. COUNT arrives as a 64-bit number and done as a
            // 32-bit one.
            Assert.Equal((1L, PostgresSchema.Latest), (reader.GetInt64(0), reader.GetInt32(1)));
        }
        finally
        {
            foreach (var store in stores)
            {
                await store.DisposeAsync();
            }
        }
    }
}
