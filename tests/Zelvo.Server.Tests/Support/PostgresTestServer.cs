namespace Zelvo.Server.Tests.Support;

/// <summary>The test server on a database of its own in the run's PostgreSQL cluster.</summary>
public sealed class PostgresTestServer() : TestServer(new Dictionary<string, string?>(), store: StoreKind.Postgres);
