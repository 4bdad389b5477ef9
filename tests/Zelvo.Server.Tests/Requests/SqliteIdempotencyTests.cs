using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Requests;

/// <summary>The idempotency tests on SQLite.</summary>
public sealed class SqliteIdempotencyTests(TestServer server) : IdempotencyTests(server), IClassFixture<TestServer>;
