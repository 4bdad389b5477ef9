/*
 * Reads each request in full, records it, asks Script for the reply, waits out the reply's Hold,
 * and only then writes it. Script is looked up for each request, so a test can change it between
 * two sends.
 */
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Zelvo.Game.Tests.Net;

/// <summary>An HTTP server on 127.0.0.1 that answers as a test scripts it, for answers a sound game server never gives.</summary>
public sealed class ScriptedResponder : IDisposable
{
    /// <summary>
    /// Filled by the server's request handlers while the test reads it, hence the concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private readonly StubHttpServer _server;

    public ScriptedResponder() => _server = new StubHttpServer(AnswerAsync);

    public string BaseUrl => _server.BaseUrl;

    public Func<RecordedRequest, ScriptedReply> Script { get; set; } = _ => ScriptedReply.Json("{\"code\":1,\"msg\":\"ok\",\"data\":{}}");

    /// <summary>
    /// Each read copies the queue, so a list already taken does not grow.
    /// </summary>
    public IReadOnlyList<RecordedRequest> Requests => [.. _requests];

    private async Task AnswerAsync(HttpContext ctx)
    {
        using var reader = new StreamReader(ctx.Request.Body, Encoding.UTF8);
        var body = await reader.ReadToEndAsync(ctx.RequestAborted);
        var headers = ctx.Request.Headers.Select(h => new KeyValuePair<string, string>(h.Key, h.Value.ToString())).ToList();
        var request = new RecordedRequest(ctx.Request.Path.Value ?? "", headers, body);
        // Recorded before the script runs, so a script can count the current request and a test
        // can see one whose answer is still held.
        _requests.Enqueue(request);
        var reply = Script(request);
        // A client that hangs up ends the wait, so an abandoned request does not stay held.
        if (reply.Hold is not null) await reply.Hold.WaitAsync(ctx.RequestAborted);
        ctx.Response.StatusCode = reply.Status;
        ctx.Response.ContentType = reply.ContentType;
        await ctx.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(reply.Body), ctx.RequestAborted);
    }

    public void Dispose() => _server.Dispose();
}
