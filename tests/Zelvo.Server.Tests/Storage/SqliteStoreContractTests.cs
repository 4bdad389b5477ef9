/*
 * Runs the inherited store tests on a SQLite file in a temporary folder of its own, which is
 * removed after each test.
 */
using Microsoft.Data.Sqlite;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Tests.Storage;

/// <summary>The store contract on a temporary SQLite file.</summary>
public sealed class SqliteStoreContractTests : StoreContractTests
{
    private readonly string folder = Directory.CreateTempSubdirectory("zelvo-store-test-").FullName;

    protected override Task<IGameStore> OpenStoreAsync() => Task.FromResult<IGameStore>(new SqliteGameStore(Path.Combine(folder, "zelvo.db")));

    public override async Task DisposeAsync()
    {
        // The order matters: the store closes first, then the pools let go of the file, and only
        // then can the folder be deleted on every platform.
        await base.DisposeAsync();
        SqliteConnection.ClearAllPools();
        Directory.Delete(folder, recursive: true);
    }
}
