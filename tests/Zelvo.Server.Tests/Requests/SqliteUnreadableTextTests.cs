using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Requests;

/// <summary>The unreadable-text tests on SQLite.</summary>
public sealed class SqliteUnreadableTextTests(TestServer server) : UnreadableTextTests(server), IClassFixture<TestServer>;
