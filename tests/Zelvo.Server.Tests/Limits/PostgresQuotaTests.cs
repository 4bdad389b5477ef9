namespace Zelvo.Server.Tests.Limits;

/// <summary>The upload quotas on PostgreSQL.</summary>
public sealed class PostgresQuotaTests(PostgresQuotaServer server) : QuotaTests(server), IClassFixture<PostgresQuotaServer>;
