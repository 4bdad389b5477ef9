using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The lightning clock on SQLite.</summary>
public sealed class SqliteLightningClockTests(TestServer server) : LightningClockTests(server), IClassFixture<TestServer>;
