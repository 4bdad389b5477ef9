using Zelvo.Server;

namespace Zelvo.Desktop.Server;

/// <summary>
/// The game's HTTP path to the embedded server while it may still be starting: a request waits (off the frame
/// thread) until the server is up, and is sent to the port the server really took should it differ from the one
/// promised. A server that failed to start fails the request as a transfer error. When the server is up and no
/// request has come yet, one throwaway request readies both HTTP stacks for the first real one; when one is already
/// waiting, it goes alone, as a second cold request beside it only slows it down.
/// </summary>
internal sealed class ServerGateHandler : DelegatingHandler
{
    private readonly Task<ZelvoServer> server;
    private readonly Uri promised;
    private int requests;

    public ServerGateHandler(Task<ZelvoServer> server, Uri promised)
        : base(new SocketsHttpHandler())
    {
        this.server = server;
        this.promised = promised;
        server.ContinueWith(t =>
        {
            if (Volatile.Read(ref requests) == 0) _ = EmbeddedServer.WarmUpAsync(t.Result.BaseUrl);
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref requests);
        ZelvoServer started;
        try
        {
            started = await server.WaitAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            throw new HttpRequestException("The embedded server did not start: " + e.Message, e);
        }
        if (request.RequestUri is { } uri && uri.Authority == promised.Authority)
        {
            var actual = new Uri(started.BaseUrl);
            if (actual.Authority != promised.Authority) request.RequestUri = new UriBuilder(uri) { Host = actual.Host, Port = actual.Port }.Uri;
        }
        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
