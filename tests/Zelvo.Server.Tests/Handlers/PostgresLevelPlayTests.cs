using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The level play tests on PostgreSQL.</summary>
public sealed class PostgresLevelPlayTests(PostgresTestServer server) : LevelPlayTests(server), IClassFixture<PostgresTestServer>;
