/*
 * Proves that a backup taken from a busy SQLite database loses no claim answered before it began.
 * The main test lets eight workers win levels on a live server, runs BackupCommand meanwhile, then
 * starts a second server on the copy and sends the recorded claims again. The other tests cover
 * refusals: a missing database and a PostgreSQL store. Each test works in a temporary folder of
 * its own, which Dispose deletes.
 */
using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;
using Zelvo.Server.Hosting;
using Zelvo.Server.Operator;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Operator;

/// <summary>"backup DIR" while the server serves claims, and a server restored from the copy.</summary>
public sealed class BackupTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zelvo-backup-").FullName;

    /// <summary>
    /// Nothing here creates the "live" folder; the refusal test depends on this path not existing.
    /// </summary>
    private string Database => Path.Combine(folder, "live", "zelvo.db");

    [Fact]
    public async Task A_backup_under_load_restores_with_every_claim_acknowledged_before_it()
    {
        // Zero switches both limits off, because the workers share one client and so one address,
        // and would soon be refused.
        var settings = new Dictionary<string, string?>
        {
            ["Protocol:Key"] = TestServer.Key,
            ["Storage:Database"] = Database,
            ["Limits:NewPlayersPerAddress"] = "0",
            ["Limits:RequestsPerAddress"] = "0",
        };
        // Claims answered before the backup began, the only ones the copy must hold. Later ones
        // are merely counted, since the copy may or may not include them.
        var acknowledged = new ConcurrentBag<(Player Player, string Answer)>();
        var acknowledgedAfter = 0;
        var backupStarted = false;
        string output;
        await using (var live = await ServerProcess.StartAsync(settings))
        {
            using var client = new GameClient(live.BaseUrl, TestServer.Key);
            // A long read (an operator's listing, say) holds the log: the claims after it are in the -wal file only,
            // where a copy of the database file alone would miss them.
            using var oldReader = OpenReadTransaction(Database);
            using var stop = new CancellationTokenSource();
            var workers = Enumerable.Range(0, 8).Select(_ => Task.Run(async () =>
            {
                while (!stop.IsCancellationRequested)
                {
                    var (player, answer) = await WinFirstLevelAsync(client);
                    // The flag is read after the answer has arrived, so a claim enters the bag
                    // only if it was answered before the flag was set. One answered just before
                    // but checked just after goes to the counter, which errs on the careful side.
                    if (Volatile.Read(ref backupStarted)) Interlocked.Increment(ref acknowledgedAfter);
                    else acknowledged.Add((player, answer));
                }
            })).ToArray();

            while (acknowledged.Count < 100) await Task.Delay(10);
            // The flag must be set before the command starts; set later, claims made during the
            // copying would be demanded of it.
            Volatile.Write(ref backupStarted, true);
            var written = new StringWriter();
            var exit = await BackupCommand.RunAsync([BackupCommand.Name, Path.Combine(folder, "backups")], written, settings);
            output = written.ToString();
            Assert.True(exit == ExitCodes.Success, output);
            while (Volatile.Read(ref acknowledgedAfter) < 50) await Task.Delay(10);
            await stop.CancelAsync();
            // Waiting for the workers completes the bag before it is read, and surfaces any
            // failure inside them.
            await Task.WhenAll(workers);
        }

        // Exactly one file may be left: the copy must stand alone, without a -wal file or a
        // partial copy beside it.
        var copy = Assert.Single(Directory.GetFiles(Path.Combine(folder, "backups")));
        Assert.Matches(@"zelvo-\d{8}T\d{6}Z\.db$", copy);
        Assert.Contains("server_secrets", output, StringComparison.Ordinal);
        // The copy holds server secrets, so only its owner may read or write it. Windows has no
        // such mode, and GetUnixFileMode throws there.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(copy));
        Assert.Equal(SigningKey(Database), SigningKey(copy));

        // Restore as docs/deploy.md says: the copy becomes the database of a stopped server, which then starts on it.
        var restored = Path.Combine(folder, "restored", "zelvo.db");
        Directory.CreateDirectory(Path.GetDirectoryName(restored)!);
        File.Copy(copy, restored);
        // The settings are copied and only the database path replaced, so the second server has
        // the same protocol key and limits.
        await using var server = await ServerProcess.StartAsync(new Dictionary<string, string?>(settings) { ["Storage:Database"] = restored });
        using var again = new GameClient(server.BaseUrl, TestServer.Key);
        foreach (var (player, answer) in acknowledged)
        {
            // A new player's node is 1, and winning level 1 moves it to 2.
            Assert.Equal(2, (await again.UserInfoAsync(player)).Int("gameNode"));
            // The claim's own record is there too: sent again, it is answered from it, not granted anew.
            var resent = await again.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid = ClaimOf(answer) });
            // The raw JSON must match character for character, so a claim granted afresh with
            // different figures would show.
            Assert.Equal(AnswerOf(answer), resent.GetRawText());
        }
    }

    [Theory]
    [InlineData(WithdrawalCommand.Name, "list")]
    [InlineData(BackupCommand.Name, "somewhere")]
    public async Task A_command_refuses_with_exit_2_and_the_path_when_the_database_does_not_exist(string command, string word)
    {
        var output = new StringWriter();
        var exit = command == BackupCommand.Name
            ? await BackupCommand.RunAsync([command, Path.Combine(folder, word)], output, new Dictionary<string, string?> { ["Storage:Database"] = Database })
            : await WithdrawalCommand.RunAsync([command, word], output, new Dictionary<string, string?> { ["Storage:Database"] = Database });

        Assert.Equal(ExitCodes.BadSettings, exit);
        Assert.Contains(Database, output.ToString(), StringComparison.Ordinal);
        // Opening a SQLite file for writing can create it, so the refusal must come before that
        // and leave neither a database nor a backup folder.
        Assert.False(File.Exists(Database));
        Assert.False(Directory.Exists(Path.Combine(folder, "somewhere")));
    }

    [Fact]
    public async Task A_postgres_store_is_sent_to_pg_dump()
    {
        var output = new StringWriter();
        // The provider setting alone decides the refusal; the test starts no PostgreSQL server for
        // this connection string.
        var exit = await BackupCommand.RunAsync([BackupCommand.Name, folder], output, new Dictionary<string, string?>
        {
            ["Storage:Provider"] = "postgres",
            ["Storage:ConnectionString"] = "Host=127.0.0.1;Database=zelvo",
        });
        Assert.Equal(ExitCodes.BadSettings, exit);
        Assert.Contains("pg_dump", output.ToString(), StringComparison.Ordinal);
    }

    private static async Task<(Player Player, string Answer)> WinFirstLevelAsync(GameClient client)
    {
        var player = await client.NewPlayerAsync();
        (await client.CallAsync(player, INTERFACE_GAME_GAMESTART, new { gamelevel = 1 })).Ok();
        var uuid = GameClient.NewUuid();
        var answer = await client.CallAsync(player, INTERFACE_GAME_GAMEOVER, new { gamelevel = 1, isDouble = false, uuid });
        answer.Ok();
        // The claim's uuid and its answer travel in one string, parted by a newline. ClaimOf and
        // AnswerOf cut at the first newline, so later ones inside the JSON would do no harm.
        return (player, uuid + "\n" + answer.GetRawText());
    }

    private static string ClaimOf(string answer) => answer[..answer.IndexOf('\n', StringComparison.Ordinal)];

    private static string AnswerOf(string answer) => answer[(answer.IndexOf('\n', StringComparison.Ordinal) + 1)..];

    /// <summary>
    /// Returns a connection with its read transaction still open; the caller ends it by disposing
    /// the connection.
    /// </summary>
    private static SqliteConnection OpenReadTransaction(string database)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var read = connection.CreateCommand();
        // BEGIN alone takes no snapshot in SQLite; the first SELECT does. From then on a
        // checkpoint cannot reset the log while this reader remains.
        read.CommandText = "BEGIN; SELECT count(*) FROM sqlite_master;";
        read.ExecuteScalar();
        return connection;
    }

    private static string? SigningKey(string database)
    {
        // Without pooling, disposing really closes the file, which Windows requires before Dispose
        // can delete the folder.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT value FROM server_secrets WHERE name = 'facebook.signing'";
        return read.ExecuteScalar() as string;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
