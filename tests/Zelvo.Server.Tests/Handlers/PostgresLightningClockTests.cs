using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The lightning clock on PostgreSQL.</summary>
public sealed class PostgresLightningClockTests(PostgresTestServer server) : LightningClockTests(server), IClassFixture<PostgresTestServer>;
