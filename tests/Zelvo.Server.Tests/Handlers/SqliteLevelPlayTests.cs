using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The level play tests on SQLite.</summary>
public sealed class SqliteLevelPlayTests(TestServer server) : LevelPlayTests(server), IClassFixture<TestServer>;
