/*
 * Checks the systemd unit in the deploy folder in three ways: by its text, by systemd's own
 * analysis, and by running the published server with the unit's environment. Tests that run the
 * server create their own state folder, get variables from UnitEnvironment, adjust them, and start
 * the executable as a child process. Good settings must lead to a listening server with its
 * database in that folder. Bad ones must end with exit code 2, the code the unit tells systemd not
 * to restart on.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit.Abstractions;
using Zelvo.Release.Tests.Support;

namespace Zelvo.Release.Tests.Deploy;

/// <summary>deploy/zelvo-server.service and the published server it starts, run here as the unit would run it.</summary>
[Collection(ReleaseCollection.Name)]
public sealed partial class ServerServiceTests(ReleaseBuild build, ITestOutputHelper log)
{
    /// <summary>
    /// Has to match the folder written in the unit, because UnitEnvironment finds it by plain text
    /// replacement to redirect the server's files.
    /// </summary>
    private const string StateFolder = "/var/lib/zelvo";
    /// <summary>
    /// Limits each wait separately, not a test as a whole.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    private static string UnitPath => Path.Combine(RepoRoot.Find(), "deploy", "zelvo-server.service");

    [Fact]
    public void The_unit_runs_the_server_as_its_own_user_restarts_it_and_keeps_the_key_in_a_private_file()
    {
        var unit = UnitFile.Read(UnitPath);

        Assert.Equal("zelvo", unit.Single("Service", "User"));
        Assert.Equal("on-failure", unit.Single("Service", "Restart"));
        Assert.Equal("zelvo", unit.Single("Service", "StateDirectory"));
        Assert.Equal("0700", unit.Single("Service", "StateDirectoryMode"));
        // Restart=on-failure would otherwise restart the server again and again after a refused
        // setting, which exits with 2 and cannot mend itself.
        Assert.Equal("2", unit.Single("Service", "RestartPreventExitStatus"));
        Assert.StartsWith("/etc/zelvo/", unit.Single("Service", "EnvironmentFile"));
        var environment = unit.Environment();
        // The trailing slash keeps a sibling such as /var/lib/zelvo-old from matching.
        Assert.StartsWith(StateFolder + "/", environment["ZELVO_Storage__Database"]);
        // The key comes from the environment file only: never in the unit, which every user may read.
        Assert.DoesNotContain(environment.Keys, k => k.Contains("Key", StringComparison.OrdinalIgnoreCase));
        Assert.Equal("multi-user.target", unit.Single("Install", "WantedBy"));
        // Plain HTTP on loopback only, until the operator's environment file names another address.
        Assert.StartsWith("http://127.0.0.1:", environment["ZELVO_urls"]);
        Assert.Equal("/etc/zelvo/server.json", environment["ZELVO_SettingsFile"]);
    }

    [Fact]
    public void Systemd_rates_the_units_exposure_at_2_5_or_better()
    {
        // The rating needs systemd's tool; on a machine without it the test returns early and
        // xUnit counts it as passed.
        if (!Machine.Has("systemd-analyze")) return;
        using var security = new ProcessRun("systemd-analyze", ["security", "--offline=true", "--no-pager", PublishedUnit()]);
        security.WaitForExit(Timeout);
        // Logged before the assertions, so the full report is there to read when the rating fails.
        log.WriteLine("systemd-analyze security:\n" + security.Output);
        var level = Exposure().Match(security.Output);
        Assert.True(level.Success, security.Output);
        // A lower figure means less exposure. The invariant culture makes 2.5 parse the same under
        // a locale that writes a decimal comma.
        Assert.True(double.Parse(level.Groups[1].Value, CultureInfo.InvariantCulture) <= 2.5, level.Value);
    }

    [Fact]
    public void Systemd_accepts_the_unit_with_the_published_server()
    {
        if (!Machine.Has("systemd-analyze")) return;
        // The man page it names is checked where the package installs it.
        using var verify = new ProcessRun("systemd-analyze", ["verify", "--man=no", PublishedUnit()]);
        var exit = verify.WaitForExit(Timeout);
        log.WriteLine($"systemd-analyze verify: exit {exit}\n{verify.Output}");
        Assert.Equal(0, exit);
        // Verify can print warnings and still exit with 0, so silence is demanded as well.
        Assert.True(verify.Output.Trim().Length == 0, verify.Output);
    }

    // The unit with its program path pointed at the published server.
    private string PublishedUnit()
    {
        // The copy keeps the unit's file name, since systemd takes a unit's name and type from it.
        var copy = Path.Combine(build.Folder, "unit", "zelvo-server.service");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        // Turns a path such as /opt/zelvo-server/Zelvo.Server into the same file under the build's
        // server folder, so systemd finds a real program. The repository's unit is only read.
        File.WriteAllText(copy, File.ReadAllText(UnitPath).Replace("/opt/zelvo-server/", build.ServerFolder + "/", StringComparison.Ordinal));
        return copy;
    }

    [Fact]
    public async Task The_published_server_serves_with_the_units_settings_and_keeps_its_database_in_the_state_folder()
    {
        // A new folder per run means that a database found there at the end was made by this
        // server.
        var state = Directory.CreateDirectory(Path.Combine(build.Folder, "state-" + Guid.NewGuid().ToString("N"))).FullName;
        var env = UnitEnvironment(state);
        // The unit carries no key, so one is supplied as the operator's environment file would.
        env["ZELVO_Protocol__Key"] = "0123456789abcdef";
        using var server = new ProcessRun(Executable, [], env, workingDirectory: state);
        // The server was given port 0 and the system picks the real one, so the address is known
        // only from this output. It must be awaited before the expression below reads it.
        Assert.True(server.WaitForOutput("Now listening on: http://127.0.0.1:", Timeout), server.Output);
        var url = Listening().Match(server.Output).Value;

        using var http = new HttpClient { Timeout = Timeout };
        var page = await http.GetAsync(new Uri(url + "/privacy"));
        Assert.True(page.IsSuccessStatusCode, $"{page.StatusCode}\n{server.Output}");
        Assert.True(File.Exists(Path.Combine(state, "zelvo.db")), "the database is not in the state folder");
    }

    [Fact]
    public void With_the_example_environment_file_as_shipped_the_server_refuses_to_start_and_says_why()
    {
        var state = Directory.CreateDirectory(Path.Combine(build.Folder, "state-" + Guid.NewGuid().ToString("N"))).FullName;
        var env = UnitEnvironment(state);
        // Applied over the unit's variables, the order systemd uses: values from an
        // EnvironmentFile override those set by Environment.
        foreach (var (key, value) in UnitFile.ReadEnvironmentFile(Path.Combine(build.ServerFolder, "zelvo-server.env.example"))) env[key] = value;
        using var server = new ProcessRun(Executable, [], env, workingDirectory: state);

        Assert.Equal(2, server.WaitForExit(Timeout));
        Assert.Contains("Protocol:Key", server.Output);
        // A refusal has to be a handled message, not a crash that happens to mention the setting.
        Assert.DoesNotContain("Unhandled exception", server.Output);
    }

    // The published server as the unit starts it (a service install), a good key, then one bad setting.
    public static TheoryData<string, string?, string> BadSettings => new()
    {
        { "ZELVO_Protocol__Key", null, "Protocol:Key is the shipped public key" },
        { "ZELVO_Protocol__Key", "", "Protocol:Key is empty" },
        { "ZELVO_Server__TimeZone", "Mars/Olympus_Mons", "Server:TimeZone" },
        { "ZELVO_Economy__File", "{state}/missing-economy.json", "Economy:File" },
        { "ZELVO_Economy__File", "{state}/server.json", "Economy:File" },
        { "ZELVO_Operator__MinimumAppVersion", "1.3-beta", "Operator:MinimumAppVersion" },
        { "ZELVO_Storage__Provider", "mysql", "Storage:Provider" },
        { "ZELVO_Storage__ConnectionString", "Password=x;Database=zelvo", "Storage:ConnectionString" },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void The_published_server_refuses_a_bad_setting_with_one_line_and_exit_2(string variable, string? value, string said)
    {
        var state = Directory.CreateDirectory(Path.Combine(build.Folder, "state-" + Guid.NewGuid().ToString("N"))).FullName;
        var env = UnitEnvironment(state);
        // A good key goes in first, so that rows about other settings are not refused for their
        // key. The key rows then overwrite or remove it below.
        env["ZELVO_Protocol__Key"] = "0123456789abcdef";
        if (variable == "ZELVO_Storage__ConnectionString") env["ZELVO_Storage__Provider"] = "postgres";
        // Null removes the variable, while an empty string is passed on as an empty value; the two
        // key rows expect different messages. A value of {state}/server.json becomes the settings
        // file made by UnitEnvironment, which exists but holds only {}.
        if (value is null) env.Remove(variable);
        else env[variable] = value.Replace("{state}", state, StringComparison.Ordinal);
        using var server = new ProcessRun(Executable, [], env, workingDirectory: state);

        Assert.Equal(2, server.WaitForExit(Timeout));
        // Blank lines are dropped first, then exactly one must remain, so a stack trace or a
        // second message fails the test.
        var line = Assert.Single(server.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(said, line, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(state, "zelvo.db")), "checked before the database is made");
    }

    private string Executable => Path.Combine(build.ServerFolder, "Zelvo.Server");

    // The unit's own variables, its state folder moved to a temporary one and its port to a free one on loopback.
    private static Dictionary<string, string?> UnitEnvironment(string state)
    {
        // Starts from the build's clean environment and adds the unit's variables to it. With a
        // state folder of /tmp/s, /var/lib/zelvo/zelvo.db becomes /tmp/s/zelvo.db.
        var env = ReleaseBuild.CleanEnvironment();
        foreach (var (key, value) in UnitFile.Read(UnitPath).Environment())
        {
            env[key] = value.Replace(StateFolder, state, StringComparison.Ordinal);
        }
        // Set after the loop so that it replaces the unit's own address.
        env["ZELVO_urls"] = "http://127.0.0.1:0";
        // Never the machine's own /etc/zelvo/server.json, which the package test may have installed; the server
        // needs the file it is pointed at, as the package makes it.
        var settings = Path.Combine(state, "server.json");
        Directory.CreateDirectory(state);
        // An existing file is kept, so a test may place its own settings there beforehand.
        if (!File.Exists(settings)) File.WriteAllText(settings, "{}");
        env["ZELVO_SettingsFile"] = settings;
        return env;
    }

    [GeneratedRegex(@"(?<=Now listening on: )http://127\.0\.0\.1:\d+")]
    private static partial Regex Listening();

    /// <summary>
    /// Group 1 holds just the number; the unit name before the colon may be anything without
    /// spaces.
    /// </summary>
    [GeneratedRegex(@"Overall exposure level for \S+: (\d+\.\d+)")]
    private static partial Regex Exposure();
}
