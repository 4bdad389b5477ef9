using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Requests;

/// <summary>The idempotency tests on PostgreSQL.</summary>
public sealed class PostgresIdempotencyTests(PostgresTestServer server) : IdempotencyTests(server), IClassFixture<PostgresTestServer>;
