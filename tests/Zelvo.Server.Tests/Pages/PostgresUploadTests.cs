using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Pages;

/// <summary>The upload limits on PostgreSQL.</summary>
public sealed class PostgresUploadTests(PostgresTestServer server) : UploadTests(server), IClassFixture<PostgresTestServer>;
