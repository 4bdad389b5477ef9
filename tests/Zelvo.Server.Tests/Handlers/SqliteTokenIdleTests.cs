using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The idle tokens on SQLite.</summary>
public sealed class SqliteTokenIdleTests() : TokenIdleTests(StoreKind.Sqlite);
