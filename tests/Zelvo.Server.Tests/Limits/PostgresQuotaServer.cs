/*
 * Runs the upload quotas of QuotaServer against a PostgreSQL store.
 */
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Limits;

public sealed class PostgresQuotaServer() : QuotaServer(StoreKind.Postgres);
