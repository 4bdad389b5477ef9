/*
 * Runs the upload quotas of QuotaServer against a SQLite store.
 */
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Limits;

public sealed class SqliteQuotaServer() : QuotaServer(StoreKind.Sqlite);
