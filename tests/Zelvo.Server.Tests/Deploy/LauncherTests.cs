/*
 * Runs the deploy/zelvo-server script in a child sh and checks what reaches the server program
 * behind it. A test writes the env file first and then calls Launch, which adds the settings file
 * and state folder, points the script at them through ZELVO_LAUNCHER_ variables and returns the
 * exit code and output. The quoting tests put PrintingServer in the server's place, while the
 * database test launches the real one. xUnit makes a new instance for each test case, so each
 * works in its own temporary folder until Dispose removes it.
 */
using Zelvo.Server.Hosting;
using Zelvo.Server.Storage;
using Zelvo.TestSupport;

namespace Zelvo.Server.Tests.Deploy;

/// <summary>
/// deploy/zelvo-server as an operator runs it: the service's env file read by a shell, values with ";", "$" and
/// spaces kept whole, and the operator's commands on the service's database, never a new one.
/// </summary>
public sealed class LauncherTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zelvo-launcher-").FullName;

    private string EnvFile => Path.Combine(folder, "server.env");

    private string StateFolder => Path.Combine(folder, "state");

    /// <summary>
    /// Left unquoted, sh would act on these values: a semicolon ends the command, $ss and $HOME
    /// expand, and the backticks run id. Neither value holds a single quote, which would end the
    /// quoting early.
    /// </summary>
    [Theory]
    [InlineData("Host=db.example.org;Port=5433;Username=zelvo;Password=p$ss;w0rd \"x\";Database=zelvo;SSL Mode=VerifyFull")]
    [InlineData("Host=127.0.0.1;Database=zelvo;Password=$HOME`id`")]
    public void A_single_quoted_connection_string_reaches_the_command_whole(string connectionString)
    {
        // In single quotes systemd's EnvironmentFile= and sh both take every character as written, up to the next quote.
        File.WriteAllText(EnvFile, $"# settings\nZELVO_Protocol__Key='Zelvo-Test-Key16'\nZELVO_Storage__ConnectionString='{connectionString}'\n");

        var (exit, output) = Launch(PrintingServer(), "withdrawals", "list");

        // printenv ends its output with a newline, so that is trimmed before comparing; other
        // spaces would still show as a difference.
        Assert.Equal((0, connectionString), (exit, output.TrimEnd('\n')));
    }

    [Fact]
    public void The_shipped_example_connection_string_is_quoted_so_that_a_shell_keeps_it_whole()
    {
        var example = File.ReadAllLines(Path.Combine(RepoRoot.Find(), "deploy", "zelvo-server.env.example"));
        // Requires exactly one such line in the example, then drops its leading '#' to turn the
        // setting on as an operator would.
        var line = Assert.Single(example, l => l.StartsWith("#ZELVO_Storage__ConnectionString=", StringComparison.Ordinal))[1..];
        var value = line[(line.IndexOf('=', StringComparison.Ordinal) + 1)..];
        Assert.True(value.StartsWith('\'') && value.EndsWith('\''), "single-quoted");
        File.WriteAllText(EnvFile, line + "\n");

        var (_, output) = Launch(PrintingServer(), "withdrawals", "list");

        Assert.Equal(value.Trim('\''), output.TrimEnd('\n'));
    }

    [Fact]
    public async Task The_command_opens_the_services_database_and_refuses_to_make_one()
    {
        Directory.CreateDirectory(StateFolder);
        File.WriteAllText(EnvFile, "ZELVO_Protocol__Key='Zelvo-Test-Key16'\n");
        var server = Path.Combine(AppContext.BaseDirectory, "Zelvo.Server");

        // No database exists yet, so the command has to fail, name the path it looked for and
        // leave no new file there.
        var (missingExit, missing) = Launch(server, "withdrawals", "list");
        Assert.Equal(ExitCodes.BadSettings, missingExit);
        Assert.Contains(Path.Combine(StateFolder, "zelvo.db"), missing, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(StateFolder, "zelvo.db")));

        // Making and disposing a store puts an empty database in place, so the same command now
        // succeeds and lists nothing.
        await new SqliteGameStore(Path.Combine(StateFolder, "zelvo.db")).DisposeAsync();
        var (exit, output) = Launch(server, "withdrawals", "list");
        Assert.Equal((0, "No withdrawals."), (exit, output.Trim()));
    }

    [Fact]
    public void Anything_but_an_operators_command_is_refused_rather_than_started_beside_the_service()
    {
        File.WriteAllText(EnvFile, string.Empty);
        // Launched without arguments. PrintingServer never prints a usage text, so that text in
        // the output shows the script answered by itself.
        var (exit, output) = Launch(PrintingServer());
        Assert.Equal(ExitCodes.BadSettings, exit);
        Assert.StartsWith("Usage: zelvo-server withdrawals", output, StringComparison.Ordinal);
    }

    /// <summary>Stands in for the server's executable: prints the connection string it was given.</summary>
    private string PrintingServer()
    {
        var script = Path.Combine(folder, "print-server");
        File.WriteAllText(script, "#!/bin/sh\nprintenv ZELVO_Storage__ConnectionString\n");
        // The script is run as a program, which needs the execute bit; SetUnixFileMode throws on
        // Windows.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return script;
    }

    private (int? Exit, string Output) Launch(string server, params string[] args)
    {
        File.WriteAllText(Path.Combine(folder, "server.json"), "{}");
        // Does nothing when the folder is already there, so a second launch in one test keeps the
        // database made in between.
        Directory.CreateDirectory(StateFolder);
        var environment = new Dictionary<string, string?>
        {
            ["ZELVO_LAUNCHER_ENV_FILE"] = EnvFile,
            ["ZELVO_LAUNCHER_SETTINGS_FILE"] = Path.Combine(folder, "server.json"),
            ["ZELVO_LAUNCHER_STATE_DIR"] = StateFolder,
            ["ZELVO_LAUNCHER_SERVER"] = server,
            ["ZELVO_LAUNCHER_USER"] = Environment.UserName,
        };
        using var run = new ProcessRun("sh", [Path.Combine(RepoRoot.Find(), "deploy", "zelvo-server"), .. args], environment, folder);
        // The exit code is null when the script has not ended within 60 seconds, and so matches
        // none of the expected codes.
        var exit = run.WaitForExit(TimeSpan.FromSeconds(60));
        return (exit, run.Output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
