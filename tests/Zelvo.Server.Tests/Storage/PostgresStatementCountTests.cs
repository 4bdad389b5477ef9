using System.Text.RegularExpressions;
using Npgsql;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Storage;

/// <summary>
/// What PostgreSQL's statement log shows of the hot requests: a level start and a level end (on a box level) are
/// one statement each, and a repeated claim is too.
/// </summary>
public sealed partial class PostgresStatementCountTests
{
    [Fact]
    public async Task A_level_start_and_its_end_on_a_box_level_are_one_statement_each()
    {
        var cluster = await PostgresCluster.SharedAsync();
        var connection = await cluster.CreateDatabaseAsync();
        var database = new NpgsqlConnectionStringBuilder(connection).Database!;
        await using (var admin = new NpgsqlConnection(connection))
        {
            await admin.OpenAsync();
            await using var logAll = new NpgsqlCommand($"ALTER DATABASE {database} SET log_statement = 'all'", admin); // a name of our own making
            await logAll.ExecuteNonQueryAsync();
        }

        var folder = Directory.CreateTempSubdirectory("zelvo-statements-").FullName;
        await using var server = await ZelvoServer.StartAsync(new ZelvoServerOptions
        {
            DataFolder = folder,
            Settings = { ["Protocol:Key"] = TestServer.Key, ["Storage:Provider"] = "postgres", ["Storage:ConnectionString"] = connection },
        });
        using var client = new GameClient(server.BaseUrl, TestServer.Key);
        var player = await client.NewPlayerAsync();
        var log = Path.Combine(cluster.Folder, "log");

        var before = await LogLengthAsync(log);
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        var uuid = GameClient.NewUuid();
        var won = await client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid });
        won.Ok();
        var statements = await StatementsSinceAsync(log, before);
        Assert.True(statements.Count <= 2, string.Join("\n", statements));

        before = await LogLengthAsync(log);
        var again = await client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid });
        Assert.Equal(won.GetRawText(), again.GetRawText());
        Assert.Single(await StatementsSinceAsync(log, before));

        // Granted once: the next level, the box of level 1 in the chest, one level counted for the day's tasks.
        Assert.Equal(2, (await client.UserInfoAsync(player)).Int("gameNode"));
        await using var check = new NpgsqlConnection(connection);
        await check.OpenAsync();
        await using var facts = new NpgsqlCommand(
            "SELECT (SELECT COUNT(*) FROM level_boxes WHERE uid = $1 AND level = 1 AND NOT claimed), (SELECT SUM(value) FROM daily WHERE uid = $1 AND name = 'levelsWon')", check)
        {
            Parameters = { new() { Value = (long)player.Uid } },
        };
        await using var row = await facts.ExecuteReaderAsync();
        Assert.True(await row.ReadAsync());
        Assert.Equal((1L, 1L), (row.GetInt64(0), row.GetInt64(1)));
    }

    private static async Task<long> LogLengthAsync(string log)
    {
        await Task.Delay(200); // PostgreSQL writes its log lines as it goes; give the last ones a moment
        return new FileInfo(log).Length;
    }

    private static async Task<List<string>> StatementsSinceAsync(string log, long offset)
    {
        await Task.Delay(200);
        await using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        file.Seek(offset, SeekOrigin.Begin);
        using var reader = new StreamReader(file);
        var text = await reader.ReadToEndAsync();
        return [.. text.Split('\n').Where(l => Statement().IsMatch(l))];
    }

    [GeneratedRegex(@"LOG:\s+(statement|execute [^:]*):")]
    private static partial Regex Statement();
}
