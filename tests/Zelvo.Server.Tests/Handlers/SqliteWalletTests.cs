using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The wallet tests on SQLite.</summary>
public sealed class SqliteWalletTests(TestServer server) : WalletTests(server), IClassFixture<TestServer>;
