/*
 * Answers HTTP requests with the same bytes, labelled as PNG whatever they hold, so a test can
 * offer good or broken pictures. The constructor finds a port and starts a background loop, and
 * Dispose closes the listener, which ends that loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Zelvo.Game.Tests.Ui;

/// <summary>Serves one picture's bytes on 127.0.0.1.</summary>
public sealed class PictureServer : IDisposable
{
    private readonly HttpListener _listener = new();

    public PictureServer(byte[] bytes)
    {
        // Port 0 lets the system choose a free port. HttpListener needs a definite number in its
        // prefix, so the port is read here and released before the listener takes it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = $"http://127.0.0.1:{port}/picture.png";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (_listener.IsListening)
            {
                try
                {
                    var ctx = await _listener.GetContextAsync();
                    ctx.Response.ContentType = "image/png";
                    await ctx.Response.OutputStream.WriteAsync(bytes);
                    ctx.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    // Closing the listener makes the pending wait throw, so these exceptions are
                    // the normal way out of the loop.
                    return;
                }
            }
        });
    }

    public string Url { get; }

    public void Dispose() => _listener.Close();
}
