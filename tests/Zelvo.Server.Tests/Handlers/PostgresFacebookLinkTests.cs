using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The Facebook link on PostgreSQL, where the link is one database function call.</summary>
public sealed class PostgresFacebookLinkTests(PostgresTestServer server) : FacebookLinkTests(server), IClassFixture<PostgresTestServer>;
