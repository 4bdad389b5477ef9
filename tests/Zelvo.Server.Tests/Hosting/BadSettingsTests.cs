/*
 * Starts the server's executable with faulty settings or on a machine that cannot serve it, then
 * checks the exit code and the printed lines. Run is the common path: it adds a database path in
 * the test's folder, starts the process, waits for its end and returns the exit code with the
 * trimmed output. The missing-key test alone calls the settings check in process. Each test case
 * has its own temporary folder, deleted in Dispose.
 */
using System.Net;
using Microsoft.Extensions.Configuration;
using System.Net.Sockets;
using Zelvo.Server.Hosting;
using Zelvo.TestSupport;

namespace Zelvo.Server.Tests.Hosting;

/// <summary>
/// The server's executable started with one bad setting: exit 2 and one line naming the key and the value, before
/// the database is made or a port is bound; a fault of the machine at start: exit 1 and one line.
/// </summary>
public sealed class BadSettingsTests : IDisposable
{
    /// <summary>
    /// Put into connection strings so that the tests can prove the password is not printed back.
    /// </summary>
    private const string Secret = "hunter2-password";
    private readonly string folder = Directory.CreateTempSubdirectory("zelvo-bad-settings-").FullName;

    /// <summary>
    /// Each row holds a variable without its ZELVO_ prefix, its value, and fragments that must all
    /// occur in the one printed line. A double underscore in the variable stands for the colon of a
    /// settings key. The data is static and cannot see the instance's folder, so {folder} marks
    /// where the test puts it.
    /// </summary>
    public static TheoryData<string, string, string[]> BadSettings => new()
    {
        { "Protocol__Key", "", ["Protocol:Key is empty"] },
        { "Protocol__Key", "short", ["Protocol:Key is 5 bytes"] },
        // An operator's settings file in use is a service install: the shipped key is refused, and not shown.
        { "SettingsFile", "{folder}/server.json", ["Protocol:Key is the shipped public key"] },
        { "Server__TimeZone", "Mars/Olympus_Mons", ["Server:TimeZone", "\"Mars/Olympus_Mons\""] },
        { "Economy__File", "{folder}/missing-economy.json", ["Economy:File", "missing-economy.json\" does not exist"] },
        { "Economy__File", "{folder}/broken.json", ["Economy:File", "broken.json\" is not a readable economy file"] },
        { "Economy__File", "{folder}/empty-economy.json", ["Economy:File", "empty-economy.json\"", "levels.maxLevel"] },
        { "Operator__MinimumAppVersion", "1.3-beta", ["Operator:MinimumAppVersion", "\"1.3-beta\""] },
        { "Storage__Provider", "mysql", ["Storage:Provider", "\"mysql\""] },
        { "Storage__ConnectionString", $"Host=db.example.org;Password={Secret};Database", ["Storage:ConnectionString is not a PostgreSQL connection string"] },
        { "Storage__ConnectionString", $"Password={Secret};Database=zelvo", ["Storage:ConnectionString names no Host"] },
        { "Server__MaxBodyBytes", "lots", ["'lots'", "'Server:MaxBodyBytes'"] },
        { "Server__RequestLog", "verbose", ["Server:RequestLog", "\"verbose\""] },
        { "SettingsFile", "{folder}/nowhere.json", ["SettingsFile", "nowhere.json\" does not exist"] },
        { "SettingsFile", "{folder}/broken.json", ["SettingsFile", "broken.json\" cannot be read"] },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void A_bad_setting_stops_the_start_with_one_line_and_exit_2(string variable, string value, string[] said)
    {
        // All three files are written for every row, and a row points at the one it needs. This
        // one is valid, so the fault reported for it is the shipped key and not the file.
        File.WriteAllText(Path.Combine(folder, "server.json"), "{ \"Operator\": { \"Maintenance\": false } }");
        // Cut off in the middle of the JSON, so it fails to parse both as an economy file and as a
        // settings file.
        File.WriteAllText(Path.Combine(folder, "broken.json"), "{ \"levels\": ");
        // Parses well but allows no level, so the refusal comes from checking the values and names
        // levels.maxLevel.
        File.WriteAllText(Path.Combine(folder, "empty-economy.json"), "{ \"levels\": { \"maxLevel\": 0 } }");
        var environment = new Dictionary<string, string?> { ["ZELVO_" + variable] = value.Replace("{folder}", folder, StringComparison.Ordinal) };
        // A connection string matters only to PostgreSQL, so its rows need that provider as well.
        if (variable.StartsWith("Storage__ConnectionString", StringComparison.Ordinal)) environment["ZELVO_Storage__Provider"] = "postgres";

        var (exit, lines) = Run(environment);

        Assert.Equal(ExitCodes.BadSettings, exit);
        // Single also rules out further output, such as a second problem or a stack trace.
        var line = Assert.Single(lines);
        Assert.All(said, s => Assert.Contains(s, line, StringComparison.Ordinal));
        Assert.DoesNotContain(Secret, line, StringComparison.Ordinal);
        Assert.DoesNotContain(ProtocolSettingsValidator.ShippedKey, line, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(folder, "zelvo.db")), "checked before the database is made");
    }

    [Fact]
    public void A_key_that_no_source_gives_is_missing()
    {
        // Only the database path is given, so no source supplies the key; this is told apart from
        // a key that is present but empty.
        var settings = new ConfigurationBuilder()
            .AddInMemoryCollection(new Dictionary<string, string?> { ["Storage:Database"] = Path.Combine(folder, "zelvo.db") }).Build();
        var refused = Assert.Throws<BadSettingsException>(() => SettingsCheck.Run(settings));
        Assert.StartsWith("Protocol:Key is missing", Assert.Single(refused.Problems), StringComparison.Ordinal);
    }

    [Fact]
    public void Several_bad_settings_are_told_together()
    {
        var (exit, lines) = Run(new() { ["ZELVO_Server__TimeZone"] = "Nowhere/Town", ["ZELVO_Operator__MinimumAppVersion"] = "v2" });
        Assert.Equal(ExitCodes.BadSettings, exit);
        // Two faults give two lines, so the check goes on after the first one and an operator can
        // mend both in one go.
        Assert.Equal(2, lines.Count);
    }

    [Fact]
    public void A_port_already_taken_exits_1_with_one_line()
    {
        // Port 0 lets the system pick a free port, and the listener holds it until the test ends,
        // so the server's bind must fail.
        using var taken = new TcpListener(IPAddress.Loopback, 0);
        taken.Start();
        var port = ((IPEndPoint)taken.LocalEndpoint).Port;

        // The settings are good here, so the start gets past the check and fails with the other
        // exit code.
        var (exit, lines) = Run(new(), $"http://127.0.0.1:{port}");

        Assert.Equal(ExitCodes.StartFailed, exit);
        Assert.Contains("address already in use", Assert.Single(lines), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_postgres_server_that_cannot_be_reached_exits_1_with_one_line()
    {
        // Port 9 (discard) on loopback: nothing listens, so every try is refused at once.
        var (exit, lines) = Run(new()
        {
            ["ZELVO_Storage__Provider"] = "postgres",
            ["ZELVO_Storage__ConnectionString"] = $"Host=127.0.0.1;Port=9;Username=zelvo;Password={Secret};Database=zelvo;Timeout=2",
        });

        Assert.Equal(ExitCodes.StartFailed, exit);
        var line = Assert.Single(lines);
        // The line names the host and port that were tried, but not the password from the same
        // connection string.
        Assert.Contains("127.0.0.1:9", line, StringComparison.Ordinal);
        Assert.DoesNotContain(Secret, line, StringComparison.Ordinal);
    }

    private (int? Exit, List<string> Lines) Run(Dictionary<string, string?> environment, string urls = "http://127.0.0.1:0")
    {
        // Set for every run, in the caller's dictionary, so a database could only appear in the
        // test's folder, where its absence can be checked.
        environment["ZELVO_Storage__Database"] = Path.Combine(folder, "zelvo.db");
        using var server = new ProcessRun("dotnet", [Path.Combine(AppContext.BaseDirectory, "Zelvo.Server.dll"), "--urls", urls], environment, folder);
        // The exit code may be null, which then fails the caller's comparison with the expected
        // code.
        var exit = server.WaitForExit(TimeSpan.FromSeconds(120));
        var lines = server.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        // Stack frames print as lines starting with "at "; the trimming above removes their
        // indent, so any would be caught here for all callers.
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal));
        return (exit, lines);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
