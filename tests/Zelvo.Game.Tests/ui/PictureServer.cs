/*
 * Wraps a StubHttpServer whose handler answers with the same bytes, labelled image/png, whichever
 * path is requested; Url adds a file name, and Dispose stops the server.
 */
namespace Zelvo.Game.Tests.Ui;

/// <summary>Serves one picture's bytes on 127.0.0.1.</summary>
public sealed class PictureServer : IDisposable
{
    private readonly StubHttpServer _server;

    public PictureServer(byte[] bytes)
    {
        _server = new StubHttpServer(async ctx =>
        {
            ctx.Response.ContentType = "image/png";
            await ctx.Response.Body.WriteAsync(bytes, ctx.RequestAborted);
        });
        Url = _server.BaseUrl + "/picture.png";
    }

    public string Url { get; }

    public void Dispose() => _server.Dispose();
}
