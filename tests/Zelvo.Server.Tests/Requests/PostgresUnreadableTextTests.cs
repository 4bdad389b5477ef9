using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Requests;

/// <summary>The unreadable-text tests on PostgreSQL.</summary>
public sealed class PostgresUnreadableTextTests(PostgresTestServer server) : UnreadableTextTests(server), IClassFixture<PostgresTestServer>;
