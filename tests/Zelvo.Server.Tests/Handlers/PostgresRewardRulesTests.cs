using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>The reward rule tests on PostgreSQL.</summary>
public sealed class PostgresRewardRulesTests(PostgresTestServer server) : RewardRulesTests(server), IClassFixture<PostgresTestServer>;
