/*
 * Checks the host's Http service against a small listener on the loopback address. ServeAsync runs
 * in the background, stores the body and chosen header names of the latest request in fields, and
 * answers 200, or 500 when the path contains "fail". Callbacks arrive only while frames run, so
 * the tests step the host through SpinUntil and read those fields after the callback has come.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Net;

namespace Zelvo.Engine.Tests.Net;

public sealed class HttpServiceTests : IDisposable
{
    private readonly HeadlessHost _h = new();
    private readonly HttpListener _listener = new();
    private readonly string _base;
    private readonly Task _serve;
    private string? _lastBody;
    private List<string> _lastHeaders = [];

    public HttpServiceTests()
    {
        var port = FreePort();
        _base = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(_base);
        _listener.Start();
        _serve = Task.Run(ServeAsync);
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The listener is closed on return, so the
        // number can be bound by the test server or left with nobody listening.
        using var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Dispose stops the listener while GetContextAsync is waiting; the exception this
                // raises is the normal way out of the loop.
                return;
            }
            using var reader = new StreamReader(ctx.Request.InputStream);
            _lastBody = await reader.ReadToEndAsync();
            // Other headers depend on the HTTP client, so only the two the test sends are kept, by
            // name.
            _lastHeaders = ctx.Request.Headers.AllKeys.Where(k => k is "APP" or "Token").Select(k => k!).ToList();
            var status = ctx.Request.Url!.AbsolutePath.Contains("fail") ? 500 : 200;
            ctx.Response.StatusCode = status;
            var bytes = Encoding.UTF8.GetBytes("{\"code\":1}");
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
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
        // No frame has run since the call, so even a finished answer must not have been delivered
        // yet.
        Assert.Null(result);
        Assert.True(SpinUntil(() => result is not null));
        Assert.Equal(frameThread, callbackThread);
        Assert.Equal(200, result!.Status);
        Assert.Equal("{\"code\":1}", result.Text);
        // Form encoding writes the space in "a b" as a plus, and the fields keep the order they
        // were given in.
        Assert.Equal("device=a+b&param=00ff", _lastBody);
        Assert.Equal(["APP", "Token"], _lastHeaders);
    }

    [Fact]
    public void Server_errors_and_refused_connections_are_failures()
    {
        HttpResult? fail = null;
        HttpResult? refused = null;
        _h.Host.Http.PostForm(_base + "fail", [], [], r => fail = r);
        // Nobody listens on this port, so no status comes back. The failure must still reach the
        // callback, marked as a network error, unlike the 500 above, which is an answer with a
        // status.
        _h.Host.Http.GetBytes($"http://127.0.0.1:{FreePort()}/x", r => refused = r);
        Assert.True(SpinUntil(() => fail is not null && refused is not null));
        Assert.Equal(500, fail!.Status);
        Assert.False(fail.IsSuccess);
        Assert.True(refused!.IsNetworkError);
    }

    // Frames run on this thread; the answer is handed over between frames.
    private bool SpinUntil(Func<bool> done)
    {
        // Gives up after 500 rounds of one frame and a 10 ms pause, so at least about five
        // seconds. The condition of the pause is never true, so it lasts its full time.
        for (var i = 0; i < 500 && !done(); i++)
        {
            _h.Step();
            SpinWait.SpinUntil(() => false, 10);
        }
        return done();
    }
}
