using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Zelvo.Desktop.Server;
using Zelvo.Desktop.Tests.Support;
using Zelvo.Server;

namespace Zelvo.Desktop.Tests.Server;

/// <summary>The game's requests to an embedded server that may still be starting, against the real server.</summary>
public sealed class ServerGateHandlerTests
{
    private static readonly ILoggerFactory Quiet = NullLoggerFactory.Instance;

    [Fact]
    public async Task A_request_waits_for_the_server_and_reaches_the_port_it_really_took()
    {
        var start = EmbeddedServer.StartInBackground(DesktopExecutable.TempFolder(), "ZelvoTestKey0001", Quiet);
        await using var server = await start;
        // The promise names another port, as when the promised one was taken before the server could bind it.
        var promised = new Uri("http://127.0.0.1:9");
        using var client = new HttpClient(new ServerGateHandler(start, promised));

        using var answer = await client.GetAsync(new Uri(promised, "/privacy"));

        Assert.True(answer.IsSuccessStatusCode, answer.StatusCode.ToString());
        Assert.Equal(new Uri(server.BaseUrl).Port, answer.RequestMessage!.RequestUri!.Port);
    }

    [Fact]
    public async Task A_server_that_failed_to_start_fails_the_request_as_a_transfer_error()
    {
        var failed = Task.FromException<ZelvoServer>(new IOException("address in use"));
        using var client = new HttpClient(new ServerGateHandler(failed, new Uri("http://127.0.0.1:9")));

        var error = await Assert.ThrowsAsync<HttpRequestException>(() => client.GetAsync(new Uri("http://127.0.0.1:9/privacy")));
        Assert.Contains("address in use", error.Message);
    }
}
