/*
 * Edits a settings file under a running server and watches the app start answers to see which
 * operator switches are in force. The server takes up a change some time after the save, so the
 * tests poll with Until instead of asserting at once. The second test checks which source wins
 * when several give the same key.
 */
using Zelvo.Protocol;
using Zelvo.Server.Hosting;
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Hosting;

/// <summary>The operator's settings file is re-read while the server runs; a bad edit keeps the last good switches.</summary>
public sealed class LiveOperatorSettingsTests : IDisposable
{
    private const string Kept = "Operator settings not applied";
    private readonly string folder = Directory.CreateTempSubdirectory("zelvo-live-settings-").FullName;

    private string SettingsFile => Path.Combine(folder, "server.json");

    [Theory]
    [InlineData("{ \"Operator\": { \"MinimumAppVersion\": \"1.3-beta\" } }", "Operator:MinimumAppVersion \"1.3-beta\"")]
    [InlineData("{ \"Operator\": { \"MinimumAppVersion\": \"1.0\", \"Maintenance\": \"yes\" } }", "'yes' at 'Operator:Maintenance'")]
    [InlineData("{ \"Operator\": { \"MinimumAppVersion\": ", "server.json\" cannot be read")]
    public async Task A_bad_edit_keeps_the_last_good_switches_and_logs_one_error(string badFile, string said)
    {
        await File.WriteAllTextAsync(SettingsFile, "{ \"Operator\": { \"MinimumAppVersion\": \"1.2.0\" } }");
        await using var server = new TestServer(new() { [SettingsSources.FileKey] = SettingsFile });
        await server.InitializeAsync();
        // Version 1.1.0 lies below the minimum of 1.2.0, which proves the first file is in force
        // before it is spoilt.
        Assert.Equal(AnswerCode.UpdateRequired, (await server.Client.AppStartAsync(NewDevice(), "1.1.0")).Code());

        await File.WriteAllTextAsync(SettingsFile, badFile);
        // Waiting for the logged error matters: without it the checks below could pass merely
        // because the edit had not been read yet.
        await Until(() => Task.FromResult(server.Log.Lines.Any(l => l.Contains(said, StringComparison.Ordinal))));

        // Refusing 1.1.0 while accepting 1.2.0 pins the minimum at its old value. In the second
        // row the new minimum of 1.0 is valid by itself, so this also shows that a bad edit is not
        // applied in part.
        Assert.Equal(AnswerCode.UpdateRequired, (await server.Client.AppStartAsync(NewDevice(), "1.1.0")).Code());
        Assert.Equal(AnswerCode.Success, (await server.Client.AppStartAsync(NewDevice(), "1.2.0")).Code());
        await Task.Delay(TimeSpan.FromSeconds(1)); // a save may raise a second change event: still one line
        Assert.Single(server.Log.Lines, l => l.Contains(Kept, StringComparison.Ordinal));

        await File.WriteAllTextAsync(SettingsFile, "{ \"Operator\": { \"MinimumAppVersion\": \"1.0\" } }");
        // A good edit after the bad one is still taken up, so the failure did not end the
        // watching.
        await Until(async () => (await server.Client.AppStartAsync(NewDevice(), "1.1.0")).Code() == AnswerCode.Success);
    }

    [Fact]
    public async Task The_operators_file_outranks_the_shipped_file_and_yields_to_the_environment()
    {
        await File.WriteAllTextAsync(SettingsFile, "{ \"Operator\": { \"Maintenance\": true, \"MaintenanceMessage\": \"From the file.\" }, \"Server\": { \"TimeZone\": \"Europe/Berlin\" } }");
        await using var server = new TestServer(new() { [SettingsSources.FileKey] = SettingsFile, ["Operator:MaintenanceMessage"] = "From the environment." });
        await server.InitializeAsync();

        var answer = await server.Client.AppStartAsync(NewDevice());
        // Maintenance comes from the file alone, while the message is given in both places and the
        // file's loses.
        Assert.Equal((AnswerCode.Stop, "From the environment."), (answer.Code(), answer.Msg()));
        Assert.Equal("Europe/Berlin", ((ServerSettings)server.Server.Services.GetService(typeof(ServerSettings))!).TimeZone);
    }

    private static string NewDevice() => Guid.NewGuid().ToString("N");

    private static async Task Until(Func<Task<bool>> condition)
    {
        // Measured in real time, since file changes do not follow the test server's clock.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!await condition())
        {
            Assert.True(DateTime.UtcNow < until, "The settings file's change was not taken up in time.");
            await Task.Delay(50);
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
