/*
 * Runs a host's HTTP service against a local stub server and checks what is sent and how answers
 * and failures come back. AnswerAsync records the request and picks the status from its path.
 * Callbacks run only while a frame is stepped, so each test starts its requests and then lets
 * SpinUntil step the host until they have answered. The recorded body and headers are read after
 * that point.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Http;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Net;

namespace Zelvo.Engine.Tests.Net;

public sealed class HttpServiceTests : IDisposable
{
    private readonly HeadlessHost _h = new();
    private readonly StubHttpServer _server;
    private readonly string _base;
    private string? _lastBody;
    private List<string> _lastHeaders = [];

    public HttpServiceTests()
    {
        _server = new StubHttpServer(AnswerAsync);
        _base = _server.BaseUrl + "/";
    }

    private async Task AnswerAsync(HttpContext ctx)
    {
        using var reader = new StreamReader(ctx.Request.Body);
        _lastBody = await reader.ReadToEndAsync();
        // Keeps just the two headers the test sends, so others the client adds, such as Host,
        // cannot upset the exact comparison.
        _lastHeaders = ctx.Request.Headers.Keys.Where(k => k is "APP" or "Token").ToList();
        ctx.Response.StatusCode = ctx.Request.Path.Value!.Contains("fail") ? 500 : 200;
        await ctx.Response.Body.WriteAsync(Encoding.UTF8.GetBytes("{\"code\":1}"));
    }

    public void Dispose()
    {
        _server.Dispose();
        _h.Dispose();
    }

    [Fact]
    public void A_post_answer_runs_on_the_frame_thread_with_fields_in_order()
    {
        HttpResult? result = null;
        var frameThread = Environment.CurrentManagedThreadId;
        var callbackThread = -1;
        _h.Host.Http.PostForm(_base + "ok", [new("device", "a b"), new("param", "00ff")], [new("APP", "4"), new("Token", "t")], r =>
        {
            result = r;
            callbackThread = Environment.CurrentManagedThreadId;
        });
        // No frame has been stepped yet, so even an answer that has already arrived must still be
        // waiting.
        Assert.Null(result);
        Assert.True(SpinUntil(() => result is not null));
        Assert.Equal(frameThread, callbackThread);
        Assert.Equal(200, result!.Status);
        Assert.Equal("{\"code\":1}", result.Text);
        // Form encoding turns the space in "a b" into a plus sign.
        Assert.Equal("device=a+b&param=00ff", _lastBody);
        Assert.Equal(["APP", "Token"], _lastHeaders);
    }

    [Fact]
    public void Server_errors_and_refused_connections_are_failures()
    {
        HttpResult? fail = null;
        HttpResult? refused = null;
        _h.Host.Http.PostForm(_base + "fail", [], [], r => fail = r);
        // Bound for the test's length and never listening: a connection to it is refused, and no one else can take it.
        using var closed = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, read back from LocalEndPoint below.
        closed.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _h.Host.Http.GetBytes($"http://127.0.0.1:{((IPEndPoint)closed.LocalEndPoint!).Port}/x", r => refused = r);
        Assert.True(SpinUntil(() => fail is not null && refused is not null));
        Assert.Equal(500, fail!.Status);
        Assert.False(fail.IsSuccess);
        // A 500 is still an answer with a status; a refused connection has none and is flagged as
        // a network error.
        Assert.True(refused!.IsNetworkError);
    }

    // Frames run on this thread; the answer is handed over between frames.
    private bool SpinUntil(Func<bool> done)
    {
        // Up to 500 rounds with a 10 ms pause give an answer about five seconds; the last check
        // counts one delivered by the final step.
        for (var i = 0; i < 500 && !done(); i++)
        {
            _h.Step();
            SpinWait.SpinUntil(() => false, 10);
        }
        return done();
    }
}
