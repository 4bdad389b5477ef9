using Zelvo.Server.Storage;
using Zelvo.Server.Tests.Support.Postgres;

namespace Zelvo.Server.Tests.Storage;

/// <summary>The store contract on a database of its own in the run's PostgreSQL cluster.</summary>
public sealed class PostgresStoreContractTests : StoreContractTests
{
    protected override async Task<IGameStore> OpenStoreAsync() =>
        await PostgresGameStore.OpenAsync(await (await PostgresCluster.SharedAsync()).CreateDatabaseAsync());
}
