using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The wallet tests on PostgreSQL.</summary>
public sealed class PostgresWalletTests(PostgresTestServer server) : WalletTests(server), IClassFixture<PostgresTestServer>;
