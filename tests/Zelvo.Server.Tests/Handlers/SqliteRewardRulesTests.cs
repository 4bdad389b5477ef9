using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The reward rule tests on SQLite.</summary>
public sealed class SqliteRewardRulesTests(TestServer server) : RewardRulesTests(server), IClassFixture<TestServer>;
