using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The idle tokens on PostgreSQL, where a level start and end check the token inside their one statement.</summary>
public sealed class PostgresTokenIdleTests() : TokenIdleTests(StoreKind.Postgres);
