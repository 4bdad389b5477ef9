using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The Facebook link on SQLite.</summary>
public sealed class SqliteFacebookLinkTests(TestServer server) : FacebookLinkTests(server), IClassFixture<TestServer>;
