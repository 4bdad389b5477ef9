/*
 * Listens on a free local port, records each request and answers it with whatever Script returns.
 * The constructor starts a loop that accepts requests until Dispose stops the listener, and each
 * request is handled in a task of its own. Requests are therefore recorded, and Script is called,
 * on other threads than the test's, which is why the recordings sit in a concurrent queue.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zelvo.Game.Tests.Net;

/// <summary>An HTTP server on 127.0.0.1 that answers as a test scripts it, for answers a sound game server never gives.</summary>
public sealed class ScriptedResponder : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly Task _serve;

    public ScriptedResponder()
    {
        var port = FreePort();
        BaseUrl = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(BaseUrl + "/");
        _listener.Start();
        _serve = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    /// <summary>
    /// Can be replaced at any time and applies to requests handled after that. It may run for
    /// several requests at once, so a script that keeps state must allow for this.
    /// </summary>
    public Func<RecordedRequest, ScriptedReply> Script { get; set; } = _ => ScriptedReply.Json("{\"code\":1,\"msg\":\"ok\",\"data\":{}}");

    /// <summary>
    /// Gives a copy made at the time of the call; a list already in hand does not grow when more
    /// requests arrive.
    /// </summary>
    public IReadOnlyList<RecordedRequest> Requests => [.. _requests];

    /// <summary>
    /// Port 0 lets the system choose an unused port. The probe is closed on return, so that
    /// HttpListener, which needs a definite number in its prefix, can take the port over.
    /// </summary>
    private static int FreePort()
    {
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
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping the listener makes the pending wait throw, which is the normal end of
                // the loop.
                return;
            }
            // Not awaited, so an answer delayed by Hold does not keep other requests waiting.
            _ = Task.Run(() => AnswerAsync(ctx));
        }
    }

    private async Task AnswerAsync(HttpListenerContext ctx)
    {
        try
        {
            using var reader = new StreamReader(ctx.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            var headers = new List<KeyValuePair<string, string>>();
            for (var i = 0; i < ctx.Request.Headers.Count; i++)
            {
                headers.Add(new(ctx.Request.Headers.GetKey(i)!, ctx.Request.Headers.Get(i) ?? ""));
            }
            var request = new RecordedRequest(ctx.Request.Url!.AbsolutePath, headers, body);
            // Recorded before the script runs and before any hold, so a test can see that a
            // request has arrived while its answer is still held back.
            _requests.Enqueue(request);
            var reply = Script(request);
            if (reply.Hold is not null) await reply.Hold;
            var bytes = Encoding.UTF8.GetBytes(reply.Body);
            ctx.Response.StatusCode = reply.Status;
            ctx.Response.ContentType = reply.ContentType;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
        }
    }

    public void Dispose()
    {
        // A second call returns here, so a test may shut the responder down itself to play a lost
        // server and still dispose it at the end.
        if (!_listener.IsListening) return;
        _listener.Stop();
        _listener.Close();
    }
}
