using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Zelvo.TestSupport;

/// <summary>
/// An HTTP server on 127.0.0.1 that answers every request with <c>answer</c>, for the answers a real peer never
/// gives. Kestrel binds port 0 itself and says which port it got, so no other test can take the port between a
/// probe and the bind.
/// </summary>
public sealed class StubHttpServer : IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private readonly WebApplication _app;

    public StubHttpServer(RequestDelegate answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(k => k.Listen(System.Net.IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Run(answer);
        if (!_app.StartAsync().Wait(StartLimit)) throw new TimeoutException("The stub HTTP server did not start within " + StartLimit);
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        BaseUrl = address.Replace("[::1]", "127.0.0.1", StringComparison.Ordinal).TrimEnd('/');
    }

    /// <summary>"http://127.0.0.1:PORT", without a slash at the end.</summary>
    public string BaseUrl { get; }

    public async ValueTask DisposeAsync()
    {
        // A request still held open by its test is cut short rather than waited for.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await _app.StopAsync(stop.Token);
        await _app.DisposeAsync();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}
