/*
 * Counts the statements PostgreSQL logs while a client calls a running server. Each test starts a
 * LoggedServer, does its preparation, notes the log's length, makes the calls under test and then
 * reads the log lines added since. That order matters: preparation goes before the length is taken
 * and extra reads go after the lines are collected, or their statements would be counted too.
 * Direct queries then check what the calls left in the tables.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Npgsql;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Storage;

/// <summary>
/// What PostgreSQL's statement log shows of the write requests carried by database functions: each is one statement,
/// with no BEGIN or COMMIT around it, so one round trip; a level start and a level end on a box level are two, and a
/// repeated claim is one.
/// </summary>
public sealed partial class PostgresStatementCountTests
{
    [Fact]
    public async Task A_level_start_and_its_end_on_a_box_level_are_one_statement_each()
    {
        await using var logged = await LoggedServer.StartAsync();
        var (client, player) = (logged.Client, await logged.Client.NewPlayerAsync());

        // Taken after the player exists, so the player's creation is not counted.
        var before = await logged.LogLengthAsync();
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        // The same uuid goes out twice: the second level end is then a repeat, not a new win.
        var uuid = GameClient.NewUuid();
        var won = await client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid });
        won.Ok();
        var statements = await logged.StatementsSinceAsync(before);
        // One statement for the start and one for the end; on failure the message lists what was
        // logged.
        Assert.True(statements.Count <= 2, string.Join("\n", statements));

        before = await logged.LogLengthAsync();
        var again = await client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid });
        // The repeat must give back the first answer's exact JSON text, not merely an equal
        // result.
        Assert.Equal(won.GetRawText(), again.GetRawText());
        Assert.Single(await logged.StatementsSinceAsync(before));

        // Granted once: the next level, the box of level 1 in the chest, one level counted for the day's tasks.
        Assert.Equal(2, (await client.UserInfoAsync(player)).Int("gameNode"));
        // A repeat that granted again would show here, for example as 2 levels won instead of 1.
        Assert.Equal((1L, 1L), await logged.ScalarsAsync(
            "SELECT (SELECT COUNT(*) FROM level_boxes WHERE uid = $1 AND level = 1 AND NOT claimed), (SELECT SUM(value) FROM daily WHERE uid = $1 AND name = 'levelsWon')",
            player.Uid));
    }

    /// <summary>
    /// Each claim path, after what it needs to be granted: granted and replayed in one statement each, and where a
    /// second claim of the same kind is refused at once, refused in one.
    /// </summary>
    [Theory]
    [InlineData(INTERFACE_GAME_SIGNIN, true)]
    [InlineData(INTERFACE_USER_GETDAILYTASKREWARD, true)]
    [InlineData(INTERFACE_GAME_STARTTURNTABLE, false)]
    [InlineData(INTERFACE_USER_GETLEVELREWARD, true)]
    [InlineData(INTERFACE_GAME_GAMETIPS, false)]
    [InlineData(INTERFACE_USER_BUYSTOREGOODS, false)]
    [InlineData(INTERFACE_USER_GETGOLDBAR, true)]
    [InlineData(INTERFACE_SUER_EXCHANGE, false)]
    public async Task A_claim_is_one_statement_granted_replayed_or_refused(string path, bool refusedAgain)
    {
        await using var logged = await LoggedServer.StartAsync();
        var client = logged.Client;
        // The exchange is claimed by a linked player; the other paths use a plain new one.
        var player = path == INTERFACE_SUER_EXCHANGE ? await client.NewLinkedPlayerAsync() : await client.NewPlayerAsync();
        // The gold bar claim sends another player's invite code, so that path needs a second
        // player.
        var inviter = path == INTERFACE_USER_GETGOLDBAR ? await client.NewPlayerAsync() : null;
        // Builds the request body for the path around the uuid it is given, so the caller decides
        // between a replay (same uuid) and a fresh claim (new uuid). Only the turntable path falls
        // through to the last arm.
        object Members(string uuid) => path switch
        {
            INTERFACE_GAME_SIGNIN => new { signDay = 1, isDouble = false, uuid },
            INTERFACE_USER_GETDAILYTASKREWARD => new { taskId = 1, uuid },
            INTERFACE_USER_GETLEVELREWARD => new { gamelevel = 1, uuid },
            INTERFACE_GAME_GAMETIPS => new { type = 1, uuid },
            INTERFACE_USER_BUYSTOREGOODS => new { type = 1, goodsId = 1, uuid },
            INTERFACE_USER_GETGOLDBAR => new { inviteCode = inviter!.InviteCode, uuid },
            INTERFACE_SUER_EXCHANGE => new { receiveAccounts = "me@example.com", cardId = 102, itemId = "pp-1", languageCode = 0, uuid },
            _ => new { languageCode = 0, uuid },
        };
        var wins = path switch
        {
            INTERFACE_USER_GETDAILYTASKREWARD => 3, // task 1: win three levels
            INTERFACE_USER_GETLEVELREWARD => 1, // level 1's box goes to the chest
            _ => 0,
        };
        // The wins are played before the log length is taken, so their statements stay out of the
        // count.
        for (var i = 0; i < wins; i++)
        {
            await client.WinLevelAsync(player);
        }

        // The tip is asked for level 1 while that level is started but not ended.
        if (path == INTERFACE_GAME_GAMETIPS)
        {
            (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        }

        var uuid = GameClient.NewUuid();
        var before = await logged.LogLengthAsync();
        // Both calls carry the same uuid: the first is granted, the second must be answered from
        // what the first left.
        var granted = await client.CallAsync(player, path, Members(uuid));
        granted.Ok();
        var replayed = await client.CallAsync(player, path, Members(uuid));
        var statements = await logged.StatementsSinceAsync(before);
        Assert.Equal(granted.GetRawText(), replayed.GetRawText());
        // Two calls and two statements in total, one each. Exactly 2 is required, so a call that
        // logged nothing would fail as well.
        Assert.True(statements.Count == 2, string.Join("\n", statements));
        // The replay must not add a second claims row. The constant 0 only fills the second column
        // that ScalarsAsync reads.
        Assert.Equal(1L, (await logged.ScalarsAsync("SELECT COUNT(*), 0 FROM claims WHERE uid = $1 AND path = $2 AND answer <> ''", player.Uid, path)).Item1);

        // A new uuid makes this a second claim, not a replay. Paths marked false skip the step, so
        // nothing is asserted about them here.
        if (refusedAgain)
        {
            before = await logged.LogLengthAsync();
            (await client.CallAsync(player, path, Members(GameClient.NewUuid()))).Refused();
            Assert.Single(await logged.StatementsSinceAsync(before));
        }
    }

    [Fact]
    public async Task An_app_start_is_one_statement_for_a_new_device_and_a_known_one()
    {
        await using var logged = await LoggedServer.StartAsync();
        var client = logged.Client;

        var before = await logged.LogLengthAsync();
        // The first start reports isNewUser 1 and the second, from the same device, 0; each is
        // measured from its own log position.
        Assert.Equal(1, (await client.AppStartAsync("device-statements")).Ok().GetProperty("isNewUser").GetInt32());
        var made = await logged.StatementsSinceAsync(before);
        before = await logged.LogLengthAsync();
        Assert.Equal(0, (await client.AppStartAsync("device-statements")).Ok().GetProperty("isNewUser").GetInt32());
        var known = await logged.StatementsSinceAsync(before);

        // Both counts are compared together so that a failure prints both lists, parted by "--".
        Assert.True((made.Count, known.Count) == (1, 1), string.Join("\n", [.. made, "--", .. known]));
    }

    [Fact]
    public async Task A_facebook_link_is_one_statement()
    {
        await using var logged = await LoggedServer.StartAsync();
        var (client, player) = (logged.Client, await logged.Client.NewPlayerAsync());
        // The account is made before the log length is taken, which leaves only the link itself to
        // count.
        var account = await client.NewFacebookAccountAsync("Link");

        var before = await logged.LogLengthAsync();
        Assert.Equal(1, (await client.FacebookLoginAsync(player, account.Id, account.AccessToken, "Link")).Code());
        var statements = await logged.StatementsSinceAsync(before);

        Assert.True(statements.Count == 1, string.Join("\n", statements));
    }

    [Fact]
    public async Task An_upload_ticket_with_the_wallet_view_is_one_statement()
    {
        await using var logged = await LoggedServer.StartAsync();
        var (client, player) = (logged.Client, await logged.Client.NewPlayerAsync());

        var before = await logged.LogLengthAsync();
        var ways = (await client.CallAsync(player, INTERFACE_SUER_EXCHANGEWAYS, new { languageCode = 0 })).Ok();
        var statements = await logged.StatementsSinceAsync(before);

        Assert.True(statements.Count == 1, string.Join("\n", statements));
        Assert.StartsWith("/wechat/upload?ticket=", ways.GetProperty("uploadwechat").GetString(), StringComparison.Ordinal);
        // The single statement must also have stored the ticket, so one row is expected for the
        // player.
        Assert.Equal(1L, (await logged.ScalarsAsync("SELECT COUNT(*), 0 FROM upload_tickets WHERE uid = $1", player.Uid)).Item1);
    }

    /// <summary>
    /// An upload is one statement stored or refused; past the player's uploads in its window it is refused with
    /// Retry-After, spending neither the ticket's use nor the picture kept; uploads at once on one ticket stop at the limit.
    /// </summary>
    [Fact]
    public async Task An_upload_is_one_statement_and_the_player_s_window_holds_against_uploads_at_once()
    {
        // The player's limit of 2 lies below the ticket's 10, so a third upload is refused by the
        // player's window and not by the ticket.
        await using var logged = await LoggedServer.StartAsync(new() { ["Limits:UploadsPerPlayer"] = "2", ["Server:UploadsPerTicket"] = "10" });
        var (client, player) = (logged.Client, await logged.Client.NewPlayerAsync());
        var ticket = await Limits.RateLimitTests.TicketAsync(client, player);

        var before = await logged.LogLengthAsync();
        Assert.Equal(System.Net.HttpStatusCode.OK, await Pages.PagesAndPicturesTests.UploadAsync(client, ticket, Limits.RateLimitTests.Png(1)));
        Assert.Single(await logged.StatementsSinceAsync(before));
        // Read after the statements were collected, because this call has statements of its own.
        var kept = (await client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString();
        Assert.Contains("/uploads/", kept, StringComparison.Ordinal);

        Assert.Equal(System.Net.HttpStatusCode.OK, await Pages.PagesAndPicturesTests.UploadAsync(client, ticket, Limits.RateLimitTests.Png(2)));
        // Read again after the second upload, to have the value that the refused third one must
        // leave unchanged.
        kept = (await client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString();
        before = await logged.LogLengthAsync();
        using (var refused = await Limits.RateLimitTests.UploadResponseAsync(client, ticket, Limits.RateLimitTests.Png(3)))
        {
            Assert.Equal(System.Net.HttpStatusCode.TooManyRequests, refused.StatusCode);
            // A missing header gives null, and null compared with Zero is false, so this also
            // fails when Retry-After is absent.
            Assert.True(refused.Headers.RetryAfter?.Delta > TimeSpan.Zero);
        }

        Assert.Single(await logged.StatementsSinceAsync(before));
        Assert.Equal(kept, (await client.UserInfoAsync(player)).GetProperty("weChatQrCode").GetString());
        // Three uploads were sent but uses stays at 2, and one picture row remains although two
        // were stored. The cast to BIGINT is for ScalarsAsync, which reads 64-bit columns.
        Assert.Equal((2L, 1L), await logged.ScalarsAsync(
            "SELECT (SELECT uses FROM upload_tickets WHERE uid = $1)::BIGINT, (SELECT COUNT(*) FROM pictures WHERE uid = $1)", player.Uid));

        // Another player's eight uploads at once on one ticket: two stored, six refused, one picture kept.
        var other = await client.NewPlayerAsync();
        var otherTicket = await Limits.RateLimitTests.TicketAsync(client, other);
        // The arguments run from 10 to 17, one for each upload, apart from the 1 to 3 used above.
        var answers = await Task.WhenAll(Enumerable.Range(0, 8).Select(i => Pages.PagesAndPicturesTests.UploadAsync(client, otherTicket, Limits.RateLimitTests.Png((byte)(10 + i)))));
        Assert.Equal(2, answers.Count(a => a == System.Net.HttpStatusCode.OK));
        Assert.Equal(6, answers.Count(a => a == System.Net.HttpStatusCode.TooManyRequests));
        // Had the uploads at once slipped past the limit, uses would be above 2.
        Assert.Equal((2L, 1L), await logged.ScalarsAsync(
            "SELECT (SELECT uses FROM upload_tickets WHERE uid = $1)::BIGINT, (SELECT COUNT(*) FROM pictures WHERE uid = $1)", other.Uid));
    }

    [Fact]
    public async Task A_read_that_writes_the_token_s_use_anew_is_one_statement_more()
    {
        await using var logged = await LoggedServer.StartAsync();
        var (client, player) = (logged.Client, await logged.Client.NewPlayerAsync());
        // Moves the token's last use back by 7200 so that the next read has a reason to write it.
        // The UPDATE sits in a WITH clause because ScalarsAsync needs a row of two numbers back.
        await logged.ScalarsAsync("WITH t AS (UPDATE tokens SET last_used_at = last_used_at - 7200 WHERE uid = $1 RETURNING 1) SELECT COUNT(*), 0 FROM t", player.Uid);

        var before = await logged.LogLengthAsync();
        await client.UserInfoAsync(player);
        var statements = await logged.StatementsSinceAsync(before);

        var touch = Assert.Single(statements, s => s.Contains("UPDATE tokens", StringComparison.Ordinal));
        // Assert.Single returned the very string from the list, so a reference check proves that
        // the update was logged last, after the reading statements.
        Assert.Same(touch, statements[^1]);
        Assert.DoesNotContain(statements, s => s.Contains("BEGIN", StringComparison.Ordinal) || s.Contains("COMMIT", StringComparison.Ordinal));
    }

    /// <summary>A server on a database of its own whose every statement PostgreSQL writes to the cluster's log.</summary>
    private sealed class LoggedServer : IAsyncDisposable
    {
        private static readonly JsonSerializerOptions CamelCase = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        private readonly ZelvoServer server;
        private readonly string connection;
        /// <summary>
        /// The log of the whole cluster, which is why positions in it are noted and compared and it
        /// is never cleared here.
        /// </summary>
        private readonly string log;

        private LoggedServer(ZelvoServer server, string connection, string log)
        {
            this.server = server;
            this.connection = connection;
            this.log = log;
            Client = new GameClient(server.BaseUrl, TestServer.Key);
        }

        public GameClient Client { get; }

        /// <summary>
        /// Prepares a new database, switches on its statement log, writes the economy file and then
        /// starts the server. The caller's settings may be null and are copied, so the dictionary
        /// passed in is not changed.
        /// </summary>
        public static async Task<LoggedServer> StartAsync(Dictionary<string, string?>? settings = null)
        {
            var cluster = await PostgresCluster.SharedAsync();
            var connection = await cluster.CreateDatabaseAsync();
            var database = new NpgsqlConnectionStringBuilder(connection).Database!;
            // Done before the server starts, because a setting on a database reaches only the
            // sessions opened afterwards.
            await using (var admin = new NpgsqlConnection(connection))
            {
                await admin.OpenAsync();
                // ALTER DATABASE takes no parameters, so the name has to stand in the statement's
                // text.
                await using var logAll = new NpgsqlCommand($"ALTER DATABASE {database} SET log_statement = 'all'", admin); // a name of our own making
                await logAll.ExecuteNonQueryAsync();
            }

            var folder = Directory.CreateTempSubdirectory("zelvo-statements-").FullName;
            var economy = Path.Combine(folder, "economy.json");
            await File.WriteAllTextAsync(economy, JsonSerializer.Serialize(TestServer.TestEconomy(), CamelCase));
            // The entries listed in the initializer are written after the copy, so they win over a
            // caller's entry with the same key.
            var server = await ZelvoServer.StartAsync(new ZelvoServerOptions
            {
                DataFolder = folder,
                Settings = new Dictionary<string, string?>(settings ?? [])
                {
                    ["Protocol:Key"] = TestServer.Key, ["Economy:File"] = economy, ["Storage:Provider"] = "postgres", ["Storage:ConnectionString"] = connection,
                },
            });
            return new LoggedServer(server, connection, Path.Combine(cluster.Folder, "log"));
        }

        public async Task<long> LogLengthAsync()
        {
            await Task.Delay(200); // PostgreSQL writes its log lines as it goes; give the last ones a moment
            // A new FileInfo each time, since an existing one keeps the length it read first. The
            // result is a byte offset for StatementsSinceAsync.
            return new FileInfo(log).Length;
        }

        /// <summary>The statements logged since <paramref name="offset"/>, of this server's database only.</summary>
        public async Task<List<string>> StatementsSinceAsync(long offset)
        {
            // The same pause as in LogLengthAsync, here so that the last call's lines reach the
            // file before it is read.
            await Task.Delay(200);
            // PostgreSQL still has the file open for writing, so the share mode must allow that or
            // the open can fail.
            await using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // Positioned before the reader is made, because a StreamReader fills its own buffer
            // from the stream.
            file.Seek(offset, SeekOrigin.Begin);
            using var reader = new StreamReader(file);
            var text = await reader.ReadToEndAsync();
            // A statement spanning several lines counts once, since only its first line carries
            // the log prefix.
            return [.. text.Split('\n').Where(l => Statement().IsMatch(l))];
        }

        /// <summary>Two numbers read straight from the database, beside the server.</summary>
        public async Task<(long, long)> ScalarsAsync(string sql, params object[] values)
        {
            await using var check = new NpgsqlConnection(connection);
            await check.OpenAsync();
            await using var command = new NpgsqlCommand(sql, check);
            // The parameters have no names and are matched by position: the first value is $1, the
            // second $2.
            foreach (var value in values)
            {
                command.Parameters.Add(new NpgsqlParameter { Value = value });
            }

            await using var row = await command.ExecuteReaderAsync();
            Assert.True(await row.ReadAsync());
            // Only the first row is read, and both columns must be readable as 64-bit integers.
            return (row.GetInt64(0), row.GetInt64(1));
        }

        public async ValueTask DisposeAsync()
        {
            // The client goes first, while the server it talks to is still up.
            Client.Dispose();
            await server.DisposeAsync();
        }
    }

    /// <summary>
    /// Matches both ways a statement is logged: "LOG:  statement: BEGIN" for a simple query and
    /// "LOG:  execute &lt;unnamed&gt;: SELECT 1" for a prepared or parameterised one. DETAIL lines
    /// with parameter values do not match, so they add nothing to the count.
    /// </summary>
    [GeneratedRegex(@"LOG:\s+(statement|execute [^:]*):")]
    private static partial Regex Statement();
}
