using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The day's rules on SQLite.</summary>
public sealed class SqliteDayChangeTests(TestServer server) : DayChangeTests(server), IClassFixture<TestServer>;
