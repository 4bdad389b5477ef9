using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The day's rules on PostgreSQL.</summary>
public sealed class PostgresDayChangeTests(PostgresTestServer server) : DayChangeTests(server), IClassFixture<PostgresTestServer>;
