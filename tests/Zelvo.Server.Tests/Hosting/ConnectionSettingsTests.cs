/*
 * Starts a server for each row of settings and reads the limits back from Kestrel's resolved
 * options, so the whole way from setting to listener configuration is covered.
 */
using Microsoft.Extensions.DependencyInjection;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.Options;
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Hosting;

/// <summary>Kestrel's connection cap and keep-alive come from the settings, with defaults when none is given.</summary>
public sealed class ConnectionSettingsTests
{
    [Theory]
    [InlineData(null, null, 10_000L, 75)]
    [InlineData("64", "5", 64L, 5)]
    [InlineData("0", "30", null, 30)]
    public async Task The_connection_cap_and_keep_alive_follow_the_settings(string? maxConnections, string? keepAlive, long? cap, int seconds)
    {
        var settings = new Dictionary<string, string?>();
        // A null leaves the key out altogether, which is how the first row reaches the defaults of
        // 10,000 connections and 75 seconds.
        if (maxConnections is not null) settings["Server:MaxConnections"] = maxConnections;
        if (keepAlive is not null) settings["Server:KeepAliveSeconds"] = keepAlive;
        await using var server = new TestServer(settings);
        await server.InitializeAsync();

        var limits = server.Server.Services.GetRequiredService<IOptions<KestrelServerOptions>>().Value.Limits;
        // A setting of 0 arrives as a null cap, which Kestrel takes as no limit.
        Assert.Equal((cap, TimeSpan.FromSeconds(seconds)), (limits.MaxConcurrentConnections, limits.KeepAliveTimeout));
        // A real request shows that the server also answers under these limits.
        await server.Client.NewPlayerAsync();
    }
}
