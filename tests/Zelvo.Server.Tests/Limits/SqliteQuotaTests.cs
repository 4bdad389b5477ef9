/*
 * Runs the inherited quota tests against one shared SQLite-backed server.
 */
namespace Zelvo.Server.Tests.Limits;

public sealed class SqliteQuotaTests(SqliteQuotaServer server) : QuotaTests(server), IClassFixture<SqliteQuotaServer>;
