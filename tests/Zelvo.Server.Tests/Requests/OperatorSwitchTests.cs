using System.Text.Json.Nodes;
using Zelvo.Protocol;
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Requests;

/// <summary>Maintenance and the minimum app version, each on a server configured for it.</summary>
public class OperatorSwitchTests
{
    [Fact]
    public async Task Maintenance_answers_code_nine_with_the_configured_message_on_every_path()
    {
        await using var server = await StartAsync(new() { ["Operator:Maintenance"] = "true", ["Operator:MaintenanceMessage"] = "Back at noon." });
        foreach (var path in AllPaths)
        {
            var answer = await server.Client.PostFormAsync(path, "00");
            Assert.Equal((AnswerCode.Stop, "Back at noon."), (answer.Code(), answer.Msg()));
        }
    }

    [Fact]
    public async Task Maintenance_without_a_message_of_its_own_speaks_the_players_language()
    {
        await using var server = await StartAsync(new() { ["Operator:Maintenance"] = "true" });
        var chinese = await server.Client.PostFormAsync(INTERFACE_GAME_START, "00", languageCode: "0");
        var english = await server.Client.PostFormAsync(INTERFACE_GAME_START, "00", languageCode: null);
        Assert.Equal((AnswerCode.Stop, "服务器正在维护，请稍后再来。"), (chinese.Code(), chinese.Msg()));
        Assert.Equal("The server is under maintenance. Please come back later.", english.Msg());
    }

    [Theory]
    [InlineData("1.1.9", AnswerCode.UpdateRequired)]
    [InlineData("", AnswerCode.UpdateRequired)]
    [InlineData("1.2.0", AnswerCode.Success)]
    [InlineData("2.0", AnswerCode.Success)]
    public async Task An_older_app_is_sent_to_the_update_address(string appVersion, int code)
    {
        await using var server = await StartAsync(new() { ["Operator:MinimumAppVersion"] = "1.2.0", ["Operator:UpdateUrl"] = "https://zelvo.example/download" });
        var answer = await server.Client.AppStartAsync(Guid.NewGuid().ToString(), appVersion);
        Assert.Equal(code, answer.Code());
        if (code == AnswerCode.UpdateRequired)
        {
            Assert.Equal("https://zelvo.example/download", answer.Data().GetProperty("updateUrl").GetString());
        }
    }

    private static async Task<AsyncServer> StartAsync(Dictionary<string, string?> settings)
    {
        var server = new TestServer(settings);
        await server.InitializeAsync();
        return new AsyncServer(server);
    }

    private sealed class AsyncServer(TestServer server) : IAsyncDisposable
    {
        public GameClient Client => server.Client;

        public async ValueTask DisposeAsync() => await server.DisposeAsync();
    }
}
